using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>Tweens for components that show a colour, fill a bar or size a camera; the component is the tween's target.</summary>
public static class TweenableExtensions
{
    public static Tween TweenColor(this IColorTweenable target, Color to, float duration) =>
        new ColorTween(TweensOf(target), target, duration, () => target.Color, color => target.Color = color, to).Launch();

    /// <summary>Tweens only the alpha, so the colour itself may change meanwhile.</summary>
    public static Tween TweenFade(this IColorTweenable target, float alpha, float duration) =>
        new FloatTween(TweensOf(target), target, duration, () => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha).Launch();

    public static Tween TweenFill(this IFillTweenable target, float to, float duration) =>
        new FloatTween(TweensOf(target), target, duration, () => target.FillAmount, amount => target.FillAmount = amount, to).Launch();

    public static Tween TweenOrthoSize(this ICameraSizeTweenable target, float to, float duration) =>
        new FloatTween(TweensOf(target), target, duration, () => target.OrthographicSize, size => target.OrthographicSize = size, to).Launch();

    private static TweenManager TweensOf(object target) => target is Component component
        ? component.Engine.Tweens
        : throw new ArgumentException($"{target.GetType().Name} is not a component, so it has no engine to tween in", nameof(target));
}
