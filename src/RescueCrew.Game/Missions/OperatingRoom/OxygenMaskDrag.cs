/*
 * Plays a sound when the mask is picked up, and when it reaches the object named
 * Surgery.PatientTarget runs the script's OxygenFunctionality routine; the apply sound plays even
 * if Script is null.
 */
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Missions.OperatingRoom;

/// <summary>The oxygen mask: carried onto the patient, it starts the oxygen.</summary>
public sealed class OxygenMaskDrag : Drag<Surgery>
{
    protected override void Picked() => Engine.Sounds?.PlayPickupSound();

    protected override bool IsTarget(SceneObject other) => other.Name == Surgery.PatientTarget;

    protected override void Reached(BoxCollider target)
    {
        if (Script != null)
        {
            Script.StartRoutine(Script.OxygenFunctionality());
        }

        Engine.Sounds?.PlayApplySound();
    }
}
