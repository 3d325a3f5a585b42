using System.Numerics;

namespace RescueCrew.Platform.Rendering;

/// <summary>Where the 16:9 picture sits in a window of any shape: as large as fits, centred, with bars on the other sides.</summary>
public readonly record struct Letterbox(Vector2 Offset, float Scale)
{
    public Vector2 Size => new Vector2(ViewScreen.DesignWidth, ViewScreen.DesignHeight) * Scale;

    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        float width = float.IsFinite(windowWidth) ? Math.Max(1f, windowWidth) : 1f;
        float height = float.IsFinite(windowHeight) ? Math.Max(1f, windowHeight) : 1f;
        float scale = Math.Min(width / ViewScreen.DesignWidth, height / ViewScreen.DesignHeight);
        var size = new Vector2(ViewScreen.DesignWidth, ViewScreen.DesignHeight) * scale;
        return new Letterbox((new Vector2(width, height) - size) / 2f, scale);
    }

    /// <summary>A window point to a point of the view (real pixels from the picture's top left corner).</summary>
    public Vector2 WindowToView(Vector2 window) => window - Offset;

    /// <summary>Whether a window point is on the picture rather than on a bar beside it.</summary>
    public bool Shows(Vector2 window)
    {
        Vector2 view = WindowToView(window);
        return view.X >= 0f && view.Y >= 0f && view.X <= Size.X && view.Y <= Size.Y;
    }

    /// <summary>A window point to the nearest point of the view: a point on a bar goes to the picture's edge.</summary>
    public Vector2 WindowToNearestView(Vector2 window) => Vector2.Clamp(WindowToView(window), Vector2.Zero, Size);

    /// <summary>A design point (1280x720) to the window.</summary>
    public Vector2 DesignToWindow(Vector2 design) => Offset + design * Scale;
}
