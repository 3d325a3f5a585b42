/*
 * Lays widgets over or around a button, taps a point and reads from the shared presses list which
 * button answered. Positions are offsets in design pixels from the middle of the parent, with y
 * upwards, and a widget is centred on its position. The enums name the arrangements, and a switch
 * in each theory turns the value into a scene before the tap.
 */
using System.Numerics;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Input;

/// <summary>Which widget a tap lands on: the topmost one under the finger that catches the pointer.</summary>
public sealed class TapTargetTests
{
    private static readonly Vector2 Size = new(160f, 80f);

    private readonly UiStage stage = new();
    private readonly List<string> presses = [];

    /// <summary>
    /// The ways one button can come to lie above another: later among siblings, deeper in the tree,
    /// or on a canvas with a higher sorting order.
    /// </summary>
    public enum Overlap
    {
        LaterSibling,
        Child,
        HigherCanvas,
    }

    /// <summary>
    /// What lies over the button. Just the plain Panel stops the tap; the other values are a label
    /// or a panel that has been made unable to catch it.
    /// </summary>
    public enum Cover
    {
        Panel,
        PanelNotCatchingTaps,
        Label,
        SwitchedOffPanel,
        DisabledPanel,
        PanelOnDisabledCanvas,
    }

    /// <summary>
    /// What is turned off to silence the button. Its own object, its parent, its component, its
    /// picture and its canvas must all be on for a tap to count.
    /// </summary>
    public enum SwitchedOff
    {
        Object,
        Parent,
        ButtonComponent,
        ButtonPicture,
        Canvas,
    }

    [Theory]
    [InlineData(Overlap.LaterSibling)]
    [InlineData(Overlap.Child)]
    [InlineData(Overlap.HigherCanvas)]
    public void Of_two_overlapping_buttons_only_the_one_drawn_on_top_is_pressed(Overlap overlap)
    {
        switch (overlap)
        {
            case Overlap.LaterSibling:
                stage.Button("Bottom", stage.Canvas, Vector2.Zero, Size, presses);
                stage.Button("Top", stage.Canvas, new Vector2(20f, 0f), Size, presses);
                break;
            case Overlap.Child:
                Button parent = stage.Button("Bottom", stage.Canvas, Vector2.Zero, Size, presses);
                // The offset counts from the parent's centre, which is the canvas centre here, so
                // Top lies in the same place as in the other cases.
                stage.Button("Top", parent, new Vector2(20f, 0f), Size, presses);
                break;
            case Overlap.HigherCanvas:
                // The higher canvas comes first in the scene, so only its sorting order can put it on top.
                stage.Canvas.SortingOrder = 2;
                stage.Button("Top", stage.Canvas, new Vector2(20f, 0f), Size, presses);
                stage.Button("Bottom", stage.AddCanvas("Low", sortingOrder: 0), Vector2.Zero, Size, presses);
                break;
        }

        // Bottom spans -80 to 80 across and Top -60 to 100, so x = 10 lies on both and x = -70 on
        // Bottom alone.
        stage.Tap(new Vector2(10f, 0f));
        // Where only the bottom one is, it still takes the tap.
        stage.Tap(new Vector2(-70f, 0f));

        Assert.Equal(["Top", "Bottom"], presses);
    }

    [Theory]
    [InlineData(Cover.Panel, false)]
    [InlineData(Cover.PanelNotCatchingTaps, true)]
    [InlineData(Cover.Label, true)]
    [InlineData(Cover.SwitchedOffPanel, true)]
    [InlineData(Cover.DisabledPanel, true)]
    [InlineData(Cover.PanelOnDisabledCanvas, true)]
    public void A_tap_goes_through_whatever_on_top_does_not_catch_the_pointer(Cover cover, bool reachesTheButton)
    {
        stage.Button("Go", stage.Canvas, Vector2.Zero, Size, presses);
        Canvas upper = stage.AddCanvas("Upper", sortingOrder: 1);
        // Twice the button's size, so the cover hides the whole button and the tap cannot slip
        // past its edge.
        RectTransform top = cover == Cover.Label
            ? stage.Label("Caption", upper, Vector2.Zero, Size * 2f, "Go!")
            : stage.Widget("Cover", upper, Vector2.Zero, Size * 2f);
        // Panel and Label have no case because they are tested just as they were created.
        switch (cover)
        {
            case Cover.PanelNotCatchingTaps:
                top.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case Cover.SwitchedOffPanel:
                top.SceneObject.SetActive(false);
                break;
            case Cover.DisabledPanel:
                top.SceneObject.GetComponent<Image>()!.Enabled = false;
                break;
            case Cover.PanelOnDisabledCanvas:
                upper.Enabled = false;
                break;
        }

        stage.Tap(Vector2.Zero);

        Assert.Equal(reachesTheButton ? ["Go"] : [], presses);
    }

    [Theory]
    [InlineData(SwitchedOff.Object)]
    [InlineData(SwitchedOff.Parent)]
    [InlineData(SwitchedOff.ButtonComponent)]
    [InlineData(SwitchedOff.ButtonPicture)]
    [InlineData(SwitchedOff.Canvas)]
    public void A_switched_off_button_ignores_taps_until_it_is_switched_on_again(SwitchedOff switchedOff)
    {
        // The frame sits 300 to the right and the button 300 to the left of it, which puts the
        // button back in the middle. The frame spans 220 to 380 across, so the tap at zero touches
        // the button and not the frame.
        RectTransform frame = stage.Widget("Frame", stage.Canvas, new Vector2(300f, 0f), Size);
        Button button = stage.Button("Go", frame, new Vector2(-300f, 0f), Size, presses);
        // One setter serves for both off and on, so the second tap meets the same scene as before
        // the switch.
        Action<bool> set = switchedOff switch
        {
            SwitchedOff.Object => on => button.SceneObject.SetActive(on),
            SwitchedOff.Parent => on => frame.SceneObject.SetActive(on),
            SwitchedOff.ButtonComponent => on => button.Enabled = on,
            SwitchedOff.ButtonPicture => on => button.SceneObject.GetComponent<Image>()!.Enabled = on,
            _ => on => stage.Canvas.Enabled = on,
        };

        set(false);
        stage.Tap(Vector2.Zero);
        set(true);
        stage.Tap(Vector2.Zero);

        Assert.Equal(["Go"], presses);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_swallows_the_tap_and_does_not_dip()
    {
        stage.Button("Below", stage.Canvas, Vector2.Zero, Size, presses);
        // Created later at the same place, so it covers Below; the empty list shows that neither
        // button answered.
        Button locked = stage.Button("Locked", stage.Canvas, Vector2.Zero, Size, presses);
        locked.Interactable = false;

        stage.Press(Vector2.Zero);
        stage.Run(0.2f);
        float heldScale = locked.PressScale;
        stage.Release(Vector2.Zero);

        Assert.Empty(presses);
        // Compared without a tolerance, because the scale must not have started to move.
        Assert.Equal(1f, heldScale);
    }

    [Fact]
    public void A_tap_on_a_picture_inside_a_button_presses_the_button()
    {
        Button button = stage.Button("Go", stage.Canvas, Vector2.Zero, Size, presses);
        // The icon spans -60 to -20 across, so the tap at -40 lands on the picture and has to find
        // its way up to the button that holds it.
        stage.Widget("Icon", button, new Vector2(-40f, 0f), new Vector2(40f, 40f));

        stage.Tap(new Vector2(-40f, 0f));

        Assert.Equal(["Go"], presses);
    }

    /// <summary>
    /// Screen pixels are design pixels times viewHeight / 720. At 1080 the factor is 1.5, so the
    /// button spans 1140 to 1380 across: 1374 hits and 1386 misses. The point 840, 260 hits at 720
    /// but reads as design 560, 173 at 1080 and misses. At 360 the factor is 0.5, and 420, 130
    /// reads as 840, 260, the button's centre.
    /// </summary>
    [Theory]
    [InlineData(720f, 840f, 260f, true)]
    [InlineData(1080f, 1260f, 390f, true)]
    [InlineData(1080f, 1374f, 390f, true)]
    [InlineData(1080f, 1386f, 390f, false)]
    [InlineData(1080f, 840f, 260f, false)]
    [InlineData(360f, 420f, 130f, true)]
    public void A_tap_is_read_in_real_screen_pixels_of_the_view(float viewHeight, float screenX, float screenY, bool pressed)
    {
        // 160x80 at 200 right of and 100 above the middle: design pixels 760 to 920 across, 220 to 300 down.
        stage.Button("Go", stage.Canvas, new Vector2(200f, 100f), Size, presses);
        stage.Engine.Screen.Resize(viewHeight);
        var screen = new Vector2(screenX, screenY);

        stage.Engine.Pointer.Press(screen);
        stage.Engine.Pointer.Release(screen);
        stage.Engine.Step(UiStage.Frame);

        Assert.Equal(pressed ? ["Go"] : [], presses);
    }

    [Fact]
    public void A_tap_still_lands_on_the_same_button_after_the_camera_moves_and_zooms()
    {
        stage.Button("Go", stage.Canvas, new Vector2(200f, 100f), Size, presses);
        stage.Camera.Transform.Position = new Vector3(14f, -6f, -10f);
        // Position and zoom both change what the world shows on screen, so a hit test that used
        // the canvas's old place in the world would miss.
        stage.Camera.OrthographicSize = 2f;

        // Straight after the move, before the canvas has followed the camera in a late update.
        stage.Tap(new Vector2(200f, 100f));

        Assert.Equal(["Go"], presses);
    }
}
