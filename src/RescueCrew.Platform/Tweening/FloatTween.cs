namespace RescueCrew.Platform.Tweening;

/// <summary>Tweens one number: a fill amount, a camera size, an alpha, one axis of a position, or anything given to <see cref="TweenManager.To"/>.</summary>
internal sealed class FloatTween(TweenManager manager, object target, float duration, Func<float> read, Action<float> write, float goal)
    : ValueTween<float>(manager, target, duration, read, write, goal)
{
    protected override float Lerp(float from, float to, float t) => from * (1f - t) + to * t;
}
