using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Missions.RoadAccidents;

/// <summary>
/// The stretcher's legs fold up under it as it slides into the ambulance and unfold as it comes out, so that no legs
/// show under the ambulance's floor.
/// </summary>
public sealed class StretcherLegs : Component
{
    public Transform? Legs;
    public float InsideX;
    public float OutsideX;

    protected override void LateUpdate()
    {
        if (Legs == null || OutsideX == InsideX)
        {
            return;
        }

        float unfolded = Math.Clamp((Transform.LocalPosition.X - InsideX) / (OutsideX - InsideX), 0f, 1f);
        Legs.LocalScale = new Vector3(1f, unfolded, 1f);
    }
}
