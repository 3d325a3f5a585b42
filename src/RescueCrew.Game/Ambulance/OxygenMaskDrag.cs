/*
 * Lets the child drag the mask, takes only the object named Surgery1.PatientTarget as its goal,
 * and on arrival starts the surgery script's oxygen routine.
 */
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Ambulance;

/// <summary>The oxygen mask: carried onto the patient, it starts the oxygen.</summary>
public sealed class OxygenMaskDrag : Drag<Surgery1>
{
    protected override void Picked() => SoundManager.instance?.PlayPickupSound();

    protected override bool IsTarget(SceneObject other) => other.Name == Surgery1.PatientTarget;

    protected override void Reached(BoxCollider target)
    {
        if (_script != null)
        {
            // Started on the script, so the routine does not belong to the mask.
            _script.StartRoutine(_script.OxygenFunctionality());
        }

        SoundManager.instance?.PlayApplySound();
    }
}
