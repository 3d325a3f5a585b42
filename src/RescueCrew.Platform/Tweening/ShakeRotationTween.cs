using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>Wobbles the local rotation by the shake's offsets, in degrees about the object's own axes.</summary>
internal sealed class ShakeRotationTween(TweenManager manager, Transform target, float duration, ShakePath path)
    : Tween(manager, target, duration)
{
    private Quaternion start;

    private protected override void Begin() => start = target.LocalRotation;

    private protected override void Apply(float eased, float linear) => target.LocalRotation = start * Angles.FromEuler(path.OffsetAt(linear));
}
