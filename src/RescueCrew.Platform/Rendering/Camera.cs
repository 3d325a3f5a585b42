using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Rendering;

/// <summary>
/// The orthographic camera looking down the z axis, y up: it shows 2 x <see cref="OrthographicSize"/>
/// world units of height, centred on its object's position.
/// </summary>
public sealed class Camera : Component, ICameraSizeTweenable
{
    public const string MainCameraTag = "MainCamera";

    // Asked for several times a frame; one list per thread (tests run engines side by side) leaves no garbage.
    [ThreadStatic]
    private static List<Camera>? found;

    private float orthographicSize = 5f;

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = float.IsFinite(value) && value > 0.01f ? value : 0.01f;
    }

    public Color BackgroundColor { get; set; } = Color.FromHex("#8ECAE6");

    /// <summary>Design pixels per world unit at the current size.</summary>
    public float PixelsPerUnit => ViewScreen.DesignHeight / (2f * orthographicSize);

    /// <summary>The camera tagged as main in the active scene (or among kept objects), else the first camera found.</summary>
    public static Camera? Main(Engine engine)
    {
        Camera? first = null;
        List<Camera> cameras = found ??= [];
        engine.FindObjectsOfType(cameras);
        foreach (Camera camera in cameras)
        {
            if (!camera.Enabled)
            {
                continue;
            }

            if (camera.SceneObject.CompareTag(MainCameraTag))
            {
                return camera;
            }

            first ??= camera;
        }

        return first;
    }

    /// <summary>A point in real screen pixels to the world; z is the depth handed in, as an orthographic camera keeps it.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        Vector2 design = Engine.Screen.ToDesign(new Vector2(screen.X, screen.Y));
        return DesignToWorld(design, screen.Z);
    }

    public Vector3 DesignToWorld(Vector2 design, float z = 0f)
    {
        Vector3 centre = Transform.Position;
        return new Vector3(
            centre.X + (design.X - ViewScreen.DesignWidth / 2f) / PixelsPerUnit,
            centre.Y - (design.Y - ViewScreen.DesignHeight / 2f) / PixelsPerUnit,
            z);
    }

    /// <summary>A world point to design pixels (1280x720, top left origin).</summary>
    public Vector2 WorldToDesign(Vector3 world)
    {
        Vector3 centre = Transform.Position;
        return new Vector2(
            ViewScreen.DesignWidth / 2f + (world.X - centre.X) * PixelsPerUnit,
            ViewScreen.DesignHeight / 2f - (world.Y - centre.Y) * PixelsPerUnit);
    }
}
