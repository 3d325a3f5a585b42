/*
 * Checks that the canvas tracks the main camera and scales with the view. Positions pass through
 * three spaces: canvas pixels from the screen's middle with y up, design pixels from the top left
 * with y down, and world units. The camera tests step a frame after moving the camera so that the
 * canvas can follow, then compare in design pixels or world units.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.UI;

/// <summary>The canvas sits in front of the main camera, so widgets stay put on screen whatever the camera does.</summary>
public sealed class CanvasTests
{
    private readonly UiStage stage = new();

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(12f, -3f, 5f)]
    [InlineData(0f, 0f, 2.5f)]
    [InlineData(-4f, 7f, 9f)]
    public void Widgets_keep_their_place_on_screen_when_the_camera_moves_or_zooms(float x, float y, float orthographicSize)
    {
        RectTransform sign = stage.Widget("Sign", stage.Canvas, new Vector2(300f, -200f), new Vector2(100f, 60f));

        stage.Camera.Transform.Position = new Vector3(x, y, -10f);
        stage.Camera.OrthographicSize = orthographicSize;
        stage.Engine.Step(UiStage.Frame);

        Vector2 middle = stage.Camera.WorldToDesign(sign.WorldCenter);
        // The sign is 300 right of and 200 below the middle of a 1280 x 720 screen: 640 + 300 =
        // 940 and 360 + 200 = 560.
        Assert.True(Vector2.Distance(new Vector2(940f, 560f), middle) < 1e-2f, $"Sign drawn at {middle}");
        // Its edges stay on the same design pixels too: 50 to either side, 30 above and below.
        Assert.True(sign.ContainsWorldPoint(stage.Camera.DesignToWorld(new Vector2(989f, 589f))));
        Assert.False(sign.ContainsWorldPoint(stage.Camera.DesignToWorld(new Vector2(991f, 560f))));
        Assert.False(sign.ContainsWorldPoint(stage.Camera.DesignToWorld(new Vector2(940f, 591f))));
    }

    /// <summary>
    /// The minimap camera sits at (50, 50) and is made the first sibling, so following the first
    /// camera found would put the widget there and not at (2, 1).
    /// </summary>
    [Fact]
    public void The_canvas_follows_the_camera_tagged_main_even_when_another_camera_comes_first()
    {
        SceneObject minimap = stage.Engine.CreateObject("Minimap Camera");
        minimap.AddComponent<Camera>(c => c.OrthographicSize = 20f);
        minimap.Transform.Position = new Vector3(50f, 50f, -10f);
        minimap.Transform.SetAsFirstSibling();
        RectTransform middle = stage.Widget("Middle", stage.Canvas, Vector2.Zero, new Vector2(10f, 10f));

        stage.Camera.Transform.Position = new Vector3(2f, 1f, -10f);
        stage.Engine.Step(UiStage.Frame);

        Assert.Same(stage.Camera, Camera.Main(stage.Engine));
        Assert.Equal(2f, middle.WorldCenter.X, 4);
        Assert.Equal(1f, middle.WorldCenter.Y, 4);
    }

    /// <summary>
    /// The factor is the view height over the design height of 720, so 1080 gives 1.5 and a width
    /// of 1280 * 1.5 = 1920.
    /// </summary>
    [Theory]
    [InlineData(720f, 1f)]
    [InlineData(1080f, 1.5f)]
    [InlineData(360f, 0.5f)]
    [InlineData(1440f, 2f)]
    public void The_scale_factor_is_real_pixels_per_canvas_pixel(float viewHeight, float scaleFactor)
    {
        stage.Engine.Screen.Resize(viewHeight);

        Assert.Equal(scaleFactor, stage.Canvas.ScaleFactor, 5);
        Assert.Equal(ViewScreen.DesignWidth * scaleFactor, stage.Engine.Screen.Width, 3);
    }
}
