using System.Numerics;

namespace RescueCrew.Platform.Rendering;

/// <summary>
/// The part of the window the game draws into: always the 16:9 design picture, letterboxed, so its
/// size in real pixels is the only thing that changes. Screen points have their origin at the top left, y down.
/// </summary>
public sealed class ViewScreen
{
    public const float DesignWidth = 1280f;
    public const float DesignHeight = 720f;

    public float Width { get; private set; } = DesignWidth;

    public float Height { get; private set; } = DesignHeight;

    /// <summary>Real pixels per design pixel.</summary>
    public float Scale => Height / DesignHeight;

    /// <summary>Sets the view's size in real pixels; the aspect stays 16:9, so only the height counts.</summary>
    public void Resize(float height)
    {
        if (!float.IsFinite(height) || height < 1f)
        {
            height = 1f;
        }

        Height = height;
        Width = height * DesignWidth / DesignHeight;
    }

    public Vector2 ToDesign(Vector2 screen) => screen / Scale;
}
