using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Game.Missions.BurningStreet;

/// <summary>On the road before the buildings: when the truck drives in, the hints on its buttons appear, once.</summary>
public sealed class IndicatorTrigger : Component, ITriggerHandler2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Name != FireTruckRig.BodyName)
        {
            return;
        }

        if (SceneObject.GetComponent<BoxCollider2D>() is { } own)
        {
            own.Enabled = false;
        }

        Engine.FindObjectOfType<BurningStreetMission>()?.ShowHints();
    }
}
