/*
 * Carries the nozzle through the base Drag's press, hold and release, each passed on only while
 * is_dragable is true. Touching a collider tagged waterCover ends the carrying and calls
 * WaterTheVehicle on the script.
 */
using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Garage;

/// <summary>The water nozzle of the hydrant: it turns upright while carried and settles into the water inlet.</summary>
public sealed class WaterHandleDrag : Drag, ITriggerHandler
{
    public CarFueling? _script;

    public override void OnPress()
    {
        if (!is_dragable)
        {
            return;
        }

        base.OnPress();
        Transform.TweenRotate(new Vector3(0f, 0f, 90f), 0.2f);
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
        if (!is_dragable)
        {
            return;
        }

        base.OnRelease();
        Transform.TweenRotate(Vector3.Zero, 0.2f);
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (!other.SceneObject.CompareTag("waterCover"))
        {
            return;
        }

        // With the flag cleared, the later release returns early: the nozzle neither turns back to
        // zero nor starts a hop to OldPosition, whose end would switch its collider on again.
        is_dragable = false;
        SetCollider(false);
        other.Enabled = false;
        _script?.WaterTheVehicle();
    }

    public void OnTriggerStay(BoxCollider other)
    {
    }

    public void OnTriggerExit(BoxCollider other)
    {
    }
}
