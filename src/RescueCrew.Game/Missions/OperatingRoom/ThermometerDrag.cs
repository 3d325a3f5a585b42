/*
 * Matches the drop target by its object name alone and, once reached, leaves the temperature step
 * to the surgery script.
 */
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Missions.OperatingRoom;

/// <summary>The thermometer: carried onto the patient, it takes her temperature.</summary>
public sealed class ThermometerDrag : Drag<Surgery>
{
    protected override void Picked() => Engine.Sounds?.PlayPickupSound();

    protected override bool IsTarget(SceneObject other) => other.Name == Surgery.PatientTarget;

    protected override void Reached(BoxCollider target)
    {
        // Without a script this step is skipped, yet the apply sound still plays.
        Script?.ApplyThermo();
        Engine.Sounds?.PlayApplySound();
    }
}
