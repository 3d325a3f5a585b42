using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>Moves to a world position while hopping: each hop rises by the height and falls back, on plain time, so the landing is on the target.</summary>
internal sealed class JumpTween(TweenManager manager, Transform target, float duration, Vector3 goal, float height, int jumps)
    : Vector3Tween(manager, target, duration, () => target.Position, value => target.Position = value, goal)
{
    private readonly int jumps = Math.Max(1, jumps);

    protected override Vector3 ValueAt(float eased, float linear)
    {
        float hop = linear * jumps;
        float withinHop = hop - MathF.Floor(hop);
        return base.ValueAt(eased, linear) + Vector3.UnitY * (height * 4f * withinHop * (1f - withinHop));
    }
}
