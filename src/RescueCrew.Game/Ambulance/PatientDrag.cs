using RescueCrew.Game.Shell;

namespace RescueCrew.Game.Ambulance;

/// <summary>The first mission's patient, picked up with a pop and praised on the stretcher.</summary>
public sealed class PatientDrag : PatientDragBase<AM_Accident1>
{
    protected override void Picked() => SoundManager.instance?.PlayPickupSound();

    protected override void Placed() => SoundManager.instance?.PlayAppreciationSound();
}
