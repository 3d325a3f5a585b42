using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Game.Shell;

namespace RescueCrew.Game.Missions.CarCrash;

/// <summary>The first mission's patient, picked up with a pop and praised on the stretcher.</summary>
public sealed class CarCrashPatientDrag : PatientDragBase<CarCrashMission>
{
    protected override void Picked() => SoundManager.Instance?.PlayPickupSound();

    protected override void Placed() => SoundManager.Instance?.PlayAppreciationSound();
}
