using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Ambulance;

/// <summary>
/// The stretcher's legs fold up under it as it slides into the ambulance and unfold as it comes out, so that no legs
/// show under the ambulance's floor.
/// </summary>
public sealed class StretcherLegs : Component
{
    public Transform? legs;
    public float insideX;
    public float outsideX;

    protected override void LateUpdate()
    {
        if (legs == null || outsideX == insideX)
        {
            return;
        }

        float unfolded = Math.Clamp((Transform.LocalPosition.X - insideX) / (outsideX - insideX), 0f, 1f);
        legs.LocalScale = new Vector3(1f, unfolded, 1f);
    }
}
