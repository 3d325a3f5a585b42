/*
 * Lets the child drag the thermometer, takes only the object named Surgery1.PatientTarget as its
 * goal, and on arrival has the surgery script start CheckTemperature through ApplyThermo.
 */
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Ambulance;

/// <summary>The thermometer: carried onto the patient, it takes her temperature.</summary>
public sealed class ThermoDrag : Drag<Surgery1>
{
    protected override void Picked() => SoundManager.instance?.PlayPickupSound();

    protected override bool IsTarget(SceneObject other) => other.Name == Surgery1.PatientTarget;

    protected override void Reached(BoxCollider target)
    {
        _script?.ApplyThermo();
        SoundManager.instance?.PlayApplySound();
    }
}
