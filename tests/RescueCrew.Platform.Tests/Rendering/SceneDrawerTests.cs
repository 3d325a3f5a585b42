/*
 * Builds small scenes of sprites and widgets, has SceneDrawer.Collect turn them into a flat list
 * of draw commands, and checks that list. Commands come in painting order, so a later one lies
 * over an earlier one, and their positions and sizes are in design pixels with y running down from
 * the top left. Widgets are placed from the middle of their parent with y up, which is why the
 * expected centres start at (640, 360) and subtract y. Collect reads the scene as it stands, so a
 * change or a step of time has to come before the call that should show it.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Rendering;

/// <summary>The draw list is what a child sees: its order, what is left out, and where and how big each thing is.</summary>
public sealed class SceneDrawerTests
{
    private const float Tolerance = 1e-2f;

    private readonly UiStage stage = new();
    private readonly List<string> presses = [];

    /// <summary>
    /// Public because a public test method takes it as a parameter, and C# rejects a parameter type
    /// less accessible than its method.
    /// </summary>
    public enum Hidden
    {
        InactiveWidget,
        InactiveParent,
        DisabledImage,
        TransparentImage,
        DisabledCanvas,
        InactiveSprite,
        DisabledSpriteRenderer,
    }

    [Fact]
    public void The_world_is_drawn_by_sorting_order_then_scene_order_and_canvases_over_it_by_theirs()
    {
        Picture("road", 0);
        Picture("truck", 2);
        Picture("cone", 1);
        // Shares order 0 with the road but is created last, so it shows that scene order settles a
        // tie without overriding the sorting order.
        Picture("house", 0);
        // The dialog canvas comes first in the scene but sorts above the other one.
        stage.Canvas.SortingOrder = 3;
        RectTransform dialog = stage.Widget("Dialog", stage.Canvas, Vector2.Zero, new Vector2(600f, 400f));
        stage.Label("DialogTitle", dialog, new Vector2(0f, 150f), new Vector2(400f, 60f), "Well done!");
        stage.Widget("OkButton", dialog, new Vector2(0f, -120f), new Vector2(160f, 80f));
        stage.Widget("Hud", stage.AddCanvas("HudCanvas"), new Vector2(-500f, 300f), new Vector2(100f, 60f));

        List<DrawCommand> drawn = SceneDrawer.Collect(stage.Engine);

        // Sprites come first by order 0, 0, 1, 2, then the HUD's canvas, then the dialog's at 3.
        // Within a canvas a parent precedes its children, so the title and button are painted over
        // the dialog.
        Assert.Equal(["road", "house", "cone", "truck", "Hud", "Dialog", "DialogTitle", "OkButton"], drawn.Select(c => c.Name));
        Assert.Equal(DrawKind.Text, drawn.Single(c => c.Name == "DialogTitle").Kind);
    }

    [Theory]
    [InlineData(Hidden.InactiveWidget)]
    [InlineData(Hidden.InactiveParent)]
    [InlineData(Hidden.DisabledImage)]
    [InlineData(Hidden.TransparentImage)]
    [InlineData(Hidden.DisabledCanvas)]
    [InlineData(Hidden.InactiveSprite)]
    [InlineData(Hidden.DisabledSpriteRenderer)]
    public void What_is_switched_off_or_fully_transparent_is_not_drawn(Hidden hidden)
    {
        RectTransform panel = stage.Widget("Panel", stage.Canvas, Vector2.Zero, new Vector2(600f, 400f));
        RectTransform star = stage.Widget("star", panel, Vector2.Zero, new Vector2(50f, 50f));
        SpriteRenderer tree = Picture("tree", 0);
        // The last two cases switch off the world sprite, the others something that affects the
        // widget.
        string name = hidden is Hidden.InactiveSprite or Hidden.DisabledSpriteRenderer ? "tree" : "star";
        // Seen before the switch, so its absence afterwards can be put down to the switch and not
        // to a scene that never drew it.
        Assert.Contains(name, Names());

        switch (hidden)
        {
            case Hidden.InactiveWidget:
                star.SceneObject.SetActive(false);
                break;
            case Hidden.InactiveParent:
                // The star itself stays active; it has to vanish because of its parent.
                panel.SceneObject.SetActive(false);
                break;
            case Hidden.DisabledImage:
                star.SceneObject.GetComponent<Image>()!.Enabled = false;
                break;
            case Hidden.TransparentImage:
                star.SceneObject.GetComponent<Image>()!.Color = Color.White.WithAlpha(0f);
                break;
            case Hidden.DisabledCanvas:
                stage.Canvas.Enabled = false;
                break;
            case Hidden.InactiveSprite:
                tree.SceneObject.SetActive(false);
                break;
            case Hidden.DisabledSpriteRenderer:
                tree.Enabled = false;
                break;
        }

        Assert.DoesNotContain(name, Names());
    }

    [Theory]
    [InlineData(FillMethod.None, 1f)]
    [InlineData(FillMethod.Horizontal, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.6f)]
    public void An_image_without_a_picture_is_a_filled_rectangle_and_both_kinds_pass_their_fill_on(FillMethod method, float amount)
    {
        var orange = new Color(1f, 0.5f, 0f, 0.8f);
        RectTransform plain = stage.Widget("Plain", stage.Canvas, Vector2.Zero, new Vector2(100f, 20f));
        RectTransform bar = stage.Widget("Bar", stage.Canvas, Vector2.Zero, new Vector2(100f, 20f));
        foreach (RectTransform rect in (RectTransform[])[plain, bar])
        {
            Image image = rect.SceneObject.GetComponent<Image>()!;
            image.Color = orange;
            image.FillMethod = method;
            image.FillAmount = amount;
        }

        // From here the two differ in this sprite alone, which changes the command's kind and also
        // its name, from the object's to the sprite's.
        bar.SceneObject.GetComponent<Image>()!.Sprite = new Sprite("loading_bar", 100f, 20f);

        List<DrawCommand> drawn = SceneDrawer.Collect(stage.Engine);

        Assert.Equal(
            [(DrawKind.FilledRectangle, "Plain"), (DrawKind.Picture, "loading_bar")],
            drawn.Select(c => (c.Kind, c.Name)));
        Assert.All(drawn, c => Assert.Equal((orange, method, amount), (c.Color, c.FillMethod, c.Fill)));
    }

    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(2.5f, 3f, -1f)]
    [InlineData(10f, -4f, 2f)]
    public void Zooming_and_moving_the_camera_moves_and_resizes_world_pictures_but_not_widgets(float orthographicSize, float x, float y)
    {
        SpriteRenderer truck = Picture("truck", 0, new Sprite("truck", 144f, 72f));
        // Off the origin on both axes, so that zoom shifts the picture as well as resizing it, and
        // a wrong sign on either axis would show.
        truck.Transform.Position = new Vector3(1f, 1f, 0f);
        stage.Widget("Hud", stage.Canvas, new Vector2(100f, -50f), new Vector2(200f, 100f));

        stage.Camera.OrthographicSize = orthographicSize;
        stage.Camera.Transform.Position = new Vector3(x, y, -10f);
        List<DrawCommand> drawn = SceneDrawer.Collect(stage.Engine);

        // Design pixels per world unit: 72 at the size of 5, 144 at 2.5, 36 at 10.
        float perUnit = 72f * 5f / orthographicSize;
        DrawCommand picture = drawn.Single(c => c.Name == "truck");
        AssertClose(new Vector2(144f, 72f) * 5f / orthographicSize, picture.Size);
        // With size 2.5 and the camera at (3, -1), x is 640 + (1 - 3) * 144 = 352 and y is 360 -
        // (1 + 1) * 144 = 72.
        AssertClose(new Vector2(640f + (1f - x) * perUnit, 360f - (1f - y) * perUnit), picture.Center);
        DrawCommand hud = drawn.Single(c => c.Name == "Hud");
        AssertClose(new Vector2(200f, 100f), hud.Size);
        // 640 + 100 and 360 + 50, whatever the camera does.
        AssertClose(new Vector2(740f, 410f), hud.Center);
    }

    [Fact]
    public void A_held_button_is_drawn_smaller_about_its_middle_and_its_children_with_it()
    {
        Button button = stage.Button("Go", stage.Canvas, new Vector2(100f, 50f), new Vector2(200f, 100f), presses);
        stage.Widget("Icon", button, new Vector2(-60f, 20f), new Vector2(40f, 40f));
        stage.Label("Caption", button, new Vector2(40f, 0f), new Vector2(80f, 40f), "Go").SceneObject.GetComponent<Text>()!.FontSize = 30f;
        // The button's centre in design pixels: 640 + 100 and 360 - 50.
        var middle = new Vector2(740f, 310f);

        stage.Press(new Vector2(100f, 50f));
        stage.Run(0.2f);
        // Read with no step between it and Collect, so the commands are built from this same
        // scale.
        float s = button.PressScale;
        Dictionary<string, DrawCommand> held = SceneDrawer.Collect(stage.Engine).ToDictionary(c => c.Name);

        // The scale must really have dropped; at 1 the checks below would pass even if scaling
        // were ignored.
        Assert.InRange(s, 0.5f, 0.97f);
        AssertClose(middle, held["Go"].Center);
        AssertClose(new Vector2(200f, 100f) * s, held["Go"].Size);
        // The offset from the button's middle shrinks along with the icon, so the whole group
        // closes in on that middle. The offset (-60, 20) has its y flipped for design pixels.
        AssertClose(middle + new Vector2(-60f, -20f) * s, held["Icon"].Center);
        AssertClose(new Vector2(40f, 40f) * s, held["Icon"].Size);
        AssertClose(middle + new Vector2(40f, 0f) * s, held["Caption"].Center);
        Assert.Equal(30f * s, held["Caption"].FontSize, 2);

        stage.Release(new Vector2(100f, 50f));
        stage.Run(1f);
        Dictionary<string, DrawCommand> released = SceneDrawer.Collect(stage.Engine).ToDictionary(c => c.Name);

        // Half a pixel of tolerance leaves room for a scale that is not yet exactly 1.
        AssertClose(new Vector2(200f, 100f), released["Go"].Size, 0.5f);
        AssertClose(middle + new Vector2(-60f, -20f), released["Icon"].Center, 0.5f);
    }

    [Fact]
    public void A_button_inside_a_held_button_is_scaled_with_it_as_well_as_by_itself()
    {
        Button outer = stage.Button("Outer", stage.Canvas, Vector2.Zero, new Vector2(500f, 300f), presses);
        Button inner = stage.Button("Inner", outer, new Vector2(120f, 80f), new Vector2(100f, 60f), presses);
        stage.Widget("Dot", inner, new Vector2(30f, 0f), new Vector2(10f, 10f));

        // The inner one is still springing back from a tap when the outer one is pressed.
        stage.Press(new Vector2(120f, 80f));
        stage.Run(0.3f);
        stage.Release(new Vector2(120f, 80f));
        // Inside the outer button, which reaches 250 to the side and 150 down, but clear of the
        // inner one, which covers x 70 to 170 and y 50 to 110.
        stage.Press(new Vector2(-150f, -100f));
        // Kept short: the outer button must have begun to shrink while the inner one has not
        // finished growing back.
        stage.Run(0.1f);
        float so = outer.PressScale;
        float si = inner.PressScale;
        // If either scale were back at 1, the products below could not tell whether both scales
        // are applied.
        Assert.True(MathF.Abs(1f - so) > 0.01f && MathF.Abs(1f - si) > 0.001f, $"Both should be off their full size: outer {so}, inner {si}");
        Dictionary<string, DrawCommand> drawn = SceneDrawer.Collect(stage.Engine).ToDictionary(c => c.Name);

        // Design pixels: the outer middle is the screen's middle; the inner middle is 120 right and 80 up of it.
        var outerMiddle = new Vector2(640f, 360f);
        // Only the outer scale moves the inner button's centre, since its own scale works about
        // that centre. At an outer scale of 0.9 it would lie at (748, 288).
        Vector2 innerMiddle = outerMiddle + new Vector2(120f, -80f) * so;
        AssertClose(innerMiddle, drawn["Inner"].Center);
        AssertClose(new Vector2(100f, 60f) * so * si, drawn["Inner"].Size);
        // The dot sits inside both buttons, so its offset is multiplied by both scales.
        AssertClose(innerMiddle + new Vector2(30f, 0f) * so * si, drawn["Dot"].Center);
    }

    /// <summary>
    /// Object and default sprite share the name, so a test can find the command by it; 72 pixels
    /// make the default sprite one world unit wide.
    /// </summary>
    private SpriteRenderer Picture(string name, int sortingOrder, Sprite? sprite = null) =>
        stage.Engine.CreateObject(name).AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite ?? new Sprite(name, 72f, 72f);
            r.SortingOrder = sortingOrder;
        });

    /// <summary>
    /// Collects afresh on each call, so it can be asked before and after a change.
    /// </summary>
    private List<string> Names() => SceneDrawer.Collect(stage.Engine).Select(c => c.Name).ToList();

    private static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = Tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}");
}
