/*
 * Supplies the fire brigade line's keys, missions and line flag to the shared selection logic,
 * which reads them on start and when a card is tapped.
 */
using RescueCrew.Game.Flow;

namespace RescueCrew.Game.FrontScreens;

/// <summary>The fire brigade line's six missions.</summary>
public sealed class FireBrigadeMissionSelection : MissionSelection
{
    protected override string ProgressKey => PreferenceKeys.FireBrigadeLevelCleared;

    protected override string FirstVisitKey => PreferenceKeys.VisitedSelection;

    protected override string FirstVisitEvent => "Selection";

    protected override IReadOnlyList<Mission> Missions => MissionLines.FireBrigadeLine;

    /// <summary>
    /// False makes SelectLevel leave the surgery number as it was.
    /// </summary>
    protected override bool IsAmbulanceLine => false;
}
