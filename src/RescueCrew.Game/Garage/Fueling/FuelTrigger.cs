/*
 * Halts the arriving car through CarFueling, with the object's own name deciding which stop it is,
 * so the name given in FuelingScene must match one of the constants.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Game.Garage.Fueling;

/// <summary>Where a driven vehicle stops by itself: at the pump ("FuelTrigger") or at the hydrant ("WaterHydTrigger"), once.</summary>
public sealed class FuelTrigger : Component, ITriggerHandler2D
{
    public const string AtPump = "FuelTrigger";
    public const string AtHydrant = "WaterHydTrigger";

    public CarFueling? Script;

    public void OnTriggerEnter2D(Collider2D other)
    {
        // The tag may sit on the collider or on the body it belongs to; a collider without a body
        // counts only by its own tag.
        if (!other.SceneObject.CompareTag("car") && other.AttachedRigidbody?.SceneObject.CompareTag("car") != true)
        {
            return;
        }

        if (Name == AtPump)
        {
            // Off before the stop, so the fire truck can drive on to the hydrant without being
            // halted here again.
            SwitchOff();
            Script?.StopVehicleAtFuelPump();
        }
        else if (Name == AtHydrant)
        {
            SwitchOff();
            Script?.StopVehicleAtWatetrHyd();
        }
    }

    private void SwitchOff()
    {
        if (SceneObject.GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
        }
    }
}
