using RescueCrew.Game.Missions.RoadAccidents;

namespace RescueCrew.Game.Missions.CarCrash;

/// <summary>The first mission's patient, picked up with a pop and praised on the stretcher.</summary>
public sealed class CarCrashPatientDrag : PatientDragBase<CarCrashMission>
{
    protected override void Picked() => Engine.Sounds?.PlayPickupSound();

    protected override void Placed() => Engine.Sounds?.PlayAppreciationSound();
}
