/*
 * Supplies the ambulance line's keys, missions and line flag to the shared selection logic, which
 * reads them on start and when a card is tapped.
 */
using RescueCrew.Game.Flow;

namespace RescueCrew.Game.FrontScreens;

/// <summary>The ambulance line's four missions.</summary>
public sealed class AmbulanceMissionSelection : MissionSelection
{
    protected override string ProgressKey => PreferenceKeys.AmbulanceLevelCleared;

    protected override string FirstVisitKey => PreferenceKeys.VisitedAmbulanceSelection;

    protected override string FirstVisitEvent => "AmbulanceSelection";

    protected override IReadOnlyList<Mission> Missions => MissionLines.AmbulanceLine;

    /// <summary>
    /// True also makes SelectLevel store the card's index as the surgery number.
    /// </summary>
    protected override bool IsAmbulanceLine => true;
}
