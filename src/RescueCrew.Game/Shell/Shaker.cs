using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Shell;

/// <summary>A gentle jelly wobble of the scale, forever.</summary>
public sealed class Shaker : Component
{
    protected override void Start() => Shake();

    private void Shake() =>
        Transform.TweenShakeScale(5f, strength: 0.075f, vibrato: 1, randomness: 90f, fadeOut: true).OnComplete(Shake);
}
