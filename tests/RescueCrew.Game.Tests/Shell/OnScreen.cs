using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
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

    /// <summary>
    /// Where a press still lands on the target, as the engine finds presses: how far it reaches from the point each way
    /// along the screen's axes, up to 400 pixels, as a box. Empty at a point where the target takes no press.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) TouchArea(GameDriver driver, SceneObject target, Vector2 from)
    {
        bool Hits(Vector2 at) =>
            (UiRaycaster.TopmostAt(driver.Engine, at) ?? WorldRaycaster.TopmostAt(driver.Engine, at)) is { } hit
            && (hit == target || hit.Transform.IsChildOf(target.Transform));
        float Reach(Vector2 direction)
        {
            float pixels = 0f;
            while (pixels < 400f && Hits(from + direction * (pixels + 1f)))
            {
                pixels++;
            }

            return pixels;
        }

        if (!Hits(from))
        {
            return (from, from);
        }

        return (new Vector2(from.X - Reach(-Vector2.UnitX), from.Y - Reach(-Vector2.UnitY)), new Vector2(from.X + Reach(Vector2.UnitX), from.Y + Reach(Vector2.UnitY)));
    }
}
