/*
 * Asks the driver to touch buttons and world objects and checks that it either delivers the touch
 * or refuses with a reason. Buttons and world objects write into the same list of presses, so an
 * empty list shows that nothing was reached. Each refusal is expected before the pointer goes down
 * and before a frame is played, which the shared check at the end of those tests confirms. World
 * objects depend on the camera position set in the constructor.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tests.Drags;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Driver;

/// <summary>The driver touches only what a child's finger could: something on the screen, with nothing else over it.</summary>
public sealed class TouchReachTests
{
    private static readonly Vector2 Size = new(160f, 80f);

    private readonly UiStage stage = new();
    private readonly List<string> presses = [];
    private readonly GameDriver driver;

    public TouchReachTests()
    {
        stage.Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        driver = new GameDriver(stage.Engine);
    }

    public enum Around
    {
        Nothing,
        ItsOwnBadgeOnTop,
        PanelNotCatchingTapsOnTop,
        SmallerWindow,
        PanelOnTop,
        MiddleBeyondTheRightEdge,
        MiddleBelowTheBottomEdge,
    }

    /// <summary>
    /// Inside this class the name Action means this enum and hides the delegate type System.Action.
    /// </summary>
    public enum Action
    {
        Tap,
        Hold,
        Drag,
        Rub,
    }

    [Theory]
    [InlineData(Around.Nothing, null)]
    [InlineData(Around.ItsOwnBadgeOnTop, null)]
    [InlineData(Around.PanelNotCatchingTapsOnTop, null)]
    [InlineData(Around.SmallerWindow, null)]
    [InlineData(Around.PanelOnTop, "'Curtain' lies over it")]
    [InlineData(Around.MiddleBeyondTheRightEdge, "outside the 1280x720 screen")]
    [InlineData(Around.MiddleBelowTheBottomEdge, "outside the 1280x720 screen")]
    public void A_tap_lands_only_where_a_finger_can_reach_the_button(Around around, string? refusal)
    {
        // The screen reaches 640 pixels right and 360 down from its middle, so 650 and -370 put
        // the button's middle just outside although part of it still shows. The point (600, -300)
        // is inside, but near enough to the corner that a tap left unscaled in the half-size
        // window would miss.
        Vector2 middle = around switch
        {
            Around.MiddleBeyondTheRightEdge => new Vector2(650f, 0f),
            Around.MiddleBelowTheBottomEdge => new Vector2(0f, -370f),
            Around.SmallerWindow => new Vector2(600f, -300f),
            _ => Vector2.Zero,
        };
        Button button = stage.Button("Siren", stage.Canvas, middle, Size, presses);
        switch (around)
        {
            case Around.ItsOwnBadgeOnTop:
                // The badge is topmost at the button's middle, but as the button's child it does
                // not count as lying over it.
                stage.Widget("Badge", button, Vector2.Zero, new Vector2(40f, 40f));
                break;
            case Around.PanelNotCatchingTapsOnTop:
                // The glass covers the whole button, yet with its raycast flag off it must not
                // block the tap.
                stage.Widget("Glass", stage.Canvas, Vector2.Zero, Size * 2f).SceneObject.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case Around.SmallerWindow:
                stage.Engine.Screen.Resize(360f);
                break;
            case Around.PanelOnTop:
                // Shifted by 30, the curtain spans x from -50 to 110. It covers the button's
                // middle but leaves the strip from -80 to -50 bare, so the refusal depends on the
                // middle and not on full cover.
                stage.Widget("Curtain", stage.Canvas, new Vector2(30f, 0f), Size);
                break;
        }

        if (refusal == null)
        {
            driver.Tap("Siren");
            Assert.Equal(["Siren"], presses);
            return;
        }

        var error = Assert.Throws<DriverException>(() => driver.Tap("Siren"));
        Assert.Contains("'Siren'", error.Message);
        Assert.Contains(refusal, error.Message);
        NoFingerWentDown();
    }

    [Theory]
    [InlineData(Action.Tap)]
    [InlineData(Action.Hold)]
    [InlineData(Action.Drag)]
    [InlineData(Action.Rub)]
    public void No_touch_starts_on_a_world_object_under_a_widget(Action action)
    {
        // The world origin is straight ahead of the camera, so the hose appears at the middle of
        // the screen, under the sign.
        Pressable("Hose", Vector3.Zero);
        stage.Widget("Sign", stage.Canvas, Vector2.Zero, Size);

        var error = Assert.Throws<DriverException>(() => Touch(action, "Hose", toward: Vector2.Zero));

        Assert.Contains("'Sign' lies over it", error.Message);
        NoFingerWentDown();
    }

    /// <summary>
    /// The drags end past the right edge (1300 of 1280) and past y = 0. The rub's spot at 1270 is
    /// itself on the screen, so there it is the strokes around the spot that would leave it.
    /// </summary>
    [Theory]
    [InlineData(Action.Drag, 1300f, 360f)]
    [InlineData(Action.Drag, 640f, -5f)]
    [InlineData(Action.Rub, 1270f, 360f)]
    public void A_drag_or_a_rub_that_would_leave_the_screen_is_refused_before_the_finger_goes_down(Action action, float x, float y)
    {
        Pressable("Sponge", Vector3.Zero);

        var error = Assert.Throws<DriverException>(() => Touch(action, "Sponge", toward: new Vector2(x, y)));

        Assert.Contains("outside the 1280x720 screen", error.Message);
        NoFingerWentDown();
    }

    [Fact]
    public void A_world_object_nearer_the_camera_takes_the_touch_from_the_one_behind()
    {
        Pressable("Bucket", new Vector3(0f, 0f, 0f));
        // At z = -1 the ladder is nearer the camera, and its box spans x from -0.3 to 0.7, which
        // covers the bucket's middle at 0.
        Pressable("Ladder", new Vector3(0.2f, 0f, -1f));

        var error = Assert.Throws<DriverException>(() => driver.Tap("Bucket"));

        Assert.Contains("'Ladder' lies over it", error.Message);
        driver.Tap("Ladder");
        // The list holds nothing from the bucket, so the refused tap left no trace before the
        // ladder was tapped.
        Assert.Equal(["Ladder press", "Ladder release"], presses.Where(p => !p.EndsWith(" hold", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Only Drag and Rub use the target point, which is in screen pixels; Tap and Hold ignore it.
    /// </summary>
    private void Touch(Action action, string name, Vector2 toward)
    {
        switch (action)
        {
            case Action.Tap:
                driver.Tap(name);
                break;
            case Action.Hold:
                // The condition is true at once, so a hold that was let through would end without
                // waiting.
                driver.HoldUntil(name, () => true, "nothing");
                break;
            case Action.Drag:
                driver.DragThrough(name, [toward]);
                break;
            case Action.Rub:
                // Rub takes an object and not a point, so one is created at the world position
                // under the target pixel.
                SceneObject spot = stage.Engine.CreateObject("Spot");
                spot.Transform.Position = stage.Camera.ScreenToWorld(new Vector3(toward, 0f));
                driver.Rub(name, spot, seconds: 0.1f);
                break;
        }
    }

    /// <summary>
    /// The frame count must still be zero, so this can be used only in tests that have not stepped
    /// the engine themselves.
    /// </summary>
    private void NoFingerWentDown()
    {
        Assert.Empty(presses);
        Assert.False(stage.Engine.Pointer.IsDown);
        Assert.Equal(0, stage.Engine.Time.FrameCount);
    }

    /// <summary>
    /// The box is one unit wide on each axis, which the overlap of the bucket and the ladder relies
    /// on.
    /// </summary>
    private void Pressable(string name, Vector3 at)
    {
        SceneObject thing = stage.Engine.CreateObject(name);
        thing.Transform.Position = at;
        thing.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 1f));
        thing.AddComponent<PressJournal>(j => j.Journal = presses);
    }
}
