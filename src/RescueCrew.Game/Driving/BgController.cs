using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Driving;

/// <summary>A background layer that follows its target smoothly at a fixed height.</summary>
public sealed class BgController : Component
{
    public Transform? target;
    public float y_component;
    public float smoothSpeed = 0.125f;
    public bool isFollowing = true;

    protected override void FixedUpdate()
    {
        if (isFollowing && target != null)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, new Vector3(target.Position.X, y_component, 0f), smoothSpeed);
        }
    }
}
