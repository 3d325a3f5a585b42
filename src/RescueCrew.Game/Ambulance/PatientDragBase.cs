using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Ambulance;

/// <summary>
/// The patient, carried by the child onto the stretcher: let go anywhere else, the patient hops back; dropped on the
/// stretcher, the patient is laid on it and can no longer be picked up.
/// </summary>
public abstract class PatientDragBase<TScript> : Drag, ITriggerHandler
    where TScript : RoadAccident
{
    public TScript? _script;

    public override void OnPress()
    {
        if (!is_dragable)
        {
            return;
        }

        base.OnPress();
        PickedUp();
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
        if (is_dragable)
        {
            base.OnRelease();
        }
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.SceneObject.Name != RoadAccident.StretcherName)
        {
            return;
        }

        is_dragable = false;
        SetCollider(false);
        other.Enabled = false;
        _script?.PlacePatientInAmbulance();
        Placed();
    }

    public void OnTriggerStay(BoxCollider other)
    {
    }

    public void OnTriggerExit(BoxCollider other)
    {
    }

    /// <summary>What the child hears on picking the patient up.</summary>
    protected virtual void PickedUp()
    {
    }

    /// <summary>What the child hears when the patient lies on the stretcher.</summary>
    protected virtual void Placed()
    {
    }
}
