using System.Numerics;

namespace RescueCrew.Platform.Tweening;

/// <summary>Tweens a position or a scale, and is the base of the jump and rotation tweens.</summary>
internal class Vector3Tween(TweenManager manager, object target, float duration, Func<Vector3> read, Action<Vector3> write, Vector3 goal)
    : ValueTween<Vector3>(manager, target, duration, read, write, goal)
{
    protected sealed override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;
}
