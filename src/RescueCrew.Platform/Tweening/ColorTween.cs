/*
 * Blends each colour channel as from times 1 - t plus to times t, without clamping t, so an
 * overshooting ease can pass the goal.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

internal sealed class ColorTween(TweenManager manager, object target, float duration, Func<Color> read, Action<Color> write, Color goal)
    : ValueTween<Color>(manager, target, duration, read, write, goal)
{
    protected override Color Lerp(Color from, Color to, float t)
    {
        float keep = 1f - t;
        return new Color(from.R * keep + to.R * t, from.G * keep + to.G * t, from.B * keep + to.B * t, from.A * keep + to.A * t);
    }
}
