using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Shell;

/// <summary>A wiggle about the z axis that fades over a second and starts again, forever.</summary>
public sealed class RotationShaker : Component
{
    protected override void Start() =>
        Transform.TweenShakeRotation(1f, new Vector3(0f, 0f, 10f), fadeOut: true).SetLoops(-1, LoopType.Restart);
}
