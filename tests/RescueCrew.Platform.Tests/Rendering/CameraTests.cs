/*
 * Checks how the camera converts between screen pixels, the 1280x720 design picture and world
 * units, and how the main camera is chosen. The mapping tests build a camera with MakeCamera,
 * resize the engine's screen and compare against figures worked out by hand. Screen and design y
 * run downwards from the top edge while world y runs upwards, so the vertical sign flips on each
 * crossing.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Platform.Tests.Rendering;

/// <summary>The orthographic camera's mapping between the screen, the 1280x720 design picture and the world.</summary>
public sealed class CameraTests
{
    private readonly Engine engine = new(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });

    [Theory]
    [InlineData(720f, 5f, 0f, 0f)]
    [InlineData(1080f, 5f, 0f, 0f)]
    [InlineData(360f, 2.5f, 3f, -2f)]
    [InlineData(1440f, 8f, -10f, 4f)]
    public void The_screen_corners_are_the_edges_of_the_view_with_y_up_in_the_world(float viewHeight, float orthographicSize, float x, float y)
    {
        Camera camera = MakeCamera(orthographicSize, x, y);
        // The resize follows the camera's creation, so the mapping has to use the screen's present
        // size and not one remembered from the start.
        engine.Screen.Resize(viewHeight);
        float halfHeight = orthographicSize;
        // The view is 16:9, so a size of 5 reaches 5 up and down and about 8.89 to either side.
        float halfWidth = orthographicSize * 16f / 9f;

        Vector3 topLeft = camera.ScreenToWorld(Vector3.Zero);
        Vector3 bottomRight = camera.ScreenToWorld(new Vector3(engine.Screen.Width, engine.Screen.Height, 0f));

        AssertClose(new Vector3(x - halfWidth, y + halfHeight, 0f), topLeft);
        AssertClose(new Vector3(x + halfWidth, y - halfHeight, 0f), bottomRight);
    }

    [Theory]
    [InlineData(720f, 5f, 0f, 0f, 100f, 650f)]
    [InlineData(1080f, 5f, 2f, 1f, 1919f, 0f)]
    [InlineData(360f, 3f, -7f, 0.5f, 17f, 300f)]
    [InlineData(1440f, 12f, 40f, -25f, 1280f, 720f)]
    public void A_screen_point_taken_to_the_world_and_back_lands_on_the_same_design_pixel(
        float viewHeight, float orthographicSize, float x, float y, float screenX, float screenY)
    {
        Camera camera = MakeCamera(orthographicSize, x, y);
        engine.Screen.Resize(viewHeight);
        var screen = new Vector2(screenX, screenY);

        Vector3 world = camera.ScreenToWorld(new Vector3(screen, 3f));
        Vector2 design = camera.WorldToDesign(world);

        // Dividing by the scale turns screen pixels into design pixels: on a 1080 high screen the
        // scale is 1.5, so x = 1919 becomes about 1279.3.
        Assert.True(Vector2.Distance(screen / engine.Screen.Scale, design) < 1e-2f, $"{screen} came back as {design}");
        // An orthographic camera keeps the depth it was given.
        Assert.Equal(3f, world.Z);
        AssertClose(world with { Z = 0f }, camera.DesignToWorld(design));
    }

    [Theory]
    [InlineData(5f, Sprite.PixelsPerUnit)]
    [InlineData(2.5f, 144f)]
    [InlineData(10f, 36f)]
    public void The_orthographic_size_is_half_the_world_height_on_screen(float orthographicSize, float pixelsPerUnit)
    {
        Camera camera = MakeCamera(orthographicSize, 0f, 0f);

        // Half the design height, 360 pixels, covers the orthographic size: 360 / 5 = 72, 360 /
        // 2.5 = 144, 360 / 10 = 36.
        Assert.Equal(pixelsPerUnit, camera.PixelsPerUnit, 3);
        Assert.Equal(new Vector2(640f, 0f), camera.WorldToDesign(new Vector3(0f, orthographicSize, 0f)));
        Assert.Equal(new Vector2(640f, 720f), camera.WorldToDesign(new Vector3(0f, -orthographicSize, 0f)));
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_main_else_the_first_enabled_one()
    {
        Camera first = MakeCamera(5f, 0f, 0f);
        Camera tagged = MakeCamera(5f, 0f, 0f);
        tagged.SceneObject.Tag = Camera.MainCameraTag;

        // The tagged camera was made second, so creation order alone would have picked the other.
        Assert.Same(tagged, Camera.Main(engine));

        tagged.Enabled = false;

        Assert.Same(first, Camera.Main(engine));
    }

    private Camera MakeCamera(float orthographicSize, float x, float y)
    {
        SceneObject holder = engine.CreateObject("Camera");
        // The camera stands back at z = -10, yet the depths the tests expect from ScreenToWorld
        // are those passed in, without this offset.
        holder.Transform.Position = new Vector3(x, y, -10f);
        return holder.AddComponent<Camera>(c => c.OrthographicSize = orthographicSize);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}");
}
