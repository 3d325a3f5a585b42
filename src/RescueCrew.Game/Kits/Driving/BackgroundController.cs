using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>A background layer that follows its target smoothly at a fixed height.</summary>
public sealed class BackgroundController : Component
{
    public Transform? Target;
    public float YComponent;
    public float SmoothSpeed = 0.125f;
    public bool IsFollowing = true;

    protected override void FixedUpdate()
    {
        if (IsFollowing && Target != null)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, new Vector3(Target.Position.X, YComponent, 0f), SmoothSpeed);
        }
    }
}
