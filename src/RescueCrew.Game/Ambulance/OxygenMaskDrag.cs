using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Ambulance;

/// <summary>The oxygen mask: carried onto the patient, it starts the oxygen.</summary>
public sealed class OxygenMaskDrag : Drag, ITriggerHandler
{
    public Surgery1? _script;

    public override void OnPress()
    {
        if (is_dragable)
        {
            base.OnPress();
            SoundManager.instance?.PlayPickupSound();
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
        if (is_dragable)
        {
            base.OnRelease();
        }
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.Name != Surgery1.PatientTarget)
        {
            return;
        }

        is_dragable = false;
        SetCollider(false);
        if (_script != null)
        {
            _script.StartRoutine(_script.OxygenFunctionality());
        }

        SoundManager.instance?.PlayApplySound();
    }

    public void OnTriggerStay(BoxCollider other)
    {
    }

    public void OnTriggerExit(BoxCollider other)
    {
    }
}
