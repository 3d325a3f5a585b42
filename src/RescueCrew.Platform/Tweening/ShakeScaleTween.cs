/*
 * Adds the path's offset at plain time to the scale read in Begin, not to the current scale, so
 * offsets do not pile up from frame to frame.
 */
using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>Jitters the local scale by the shake's offsets.</summary>
internal sealed class ShakeScaleTween(TweenManager manager, Transform target, float duration, ShakePath path)
    : Tween(manager, target, duration)
{
    private Vector3 start;

    private protected override void Begin() => start = target.LocalScale;

    private protected override void Apply(float eased, float linear) => target.LocalScale = start + path.OffsetAt(linear);
}
