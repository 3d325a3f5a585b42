/*
 * Tilts the nozzle on press and back on release whatever is_dragable holds, but passes press, hold
 * and release on to Drag only while it is true. Entering a collider tagged fuelCover ends the
 * dragging and starts the fueling through _script.
 */
using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Garage;

/// <summary>The fuel nozzle: it tips over when picked up (even when it cannot move yet) and settles into the fuel inlet.</summary>
public sealed class FuelHandleDrag : Drag, ITriggerHandler
{
    public CarFueling? _script;

    public override void OnPress()
    {
        Transform.TweenRotate(new Vector3(0f, 0f, -134f), 0.2f);
        if (is_dragable)
        {
            base.OnPress();
        }
    }

    public override void OnHold()
    {
        if (is_dragable)
        {
            base.OnHold();
        }
    }

    public override void OnRelease()
    {
        Transform.TweenRotate(Vector3.Zero, 0.2f);
        if (is_dragable)
        {
            base.OnRelease();
        }
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (!other.SceneObject.CompareTag("fuelCover"))
        {
            return;
        }

        // A finger still down no longer reaches the base hold or release from here, yet lifting it
        // still turns the nozzle back to zero.
        is_dragable = false;
        SetCollider(false);
        other.Enabled = false;
        _script?.FuelTheVehicle();
    }

    public void OnTriggerStay(BoxCollider other)
    {
    }

    public void OnTriggerExit(BoxCollider other)
    {
    }
}
