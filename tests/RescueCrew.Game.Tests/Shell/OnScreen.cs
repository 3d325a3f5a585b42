using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Shell;

/// <summary>Where a widget shows on the 1280x720 screen, and how big, as it is scaled now.</summary>
public static class OnScreen
{
    public static Vector2 Size(SceneObject widget)
    {
        float scale = widget.Transform.LossyScale.X / widget.GetComponentInParent<Canvas>()!.Transform.LossyScale.X;
        return widget.GetComponent<RectTransform>()!.Size * scale;
    }

    public static (Vector2 Min, Vector2 Max) Rect(GameDriver driver, SceneObject widget)
    {
        Vector2 middle = driver.ScreenPointOf(widget), half = Size(widget) / 2f;
        return (middle - half, middle + half);
    }
}
