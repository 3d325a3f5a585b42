/*
 * Opens ambulance missions by measuring their numbers against the ambulance line's progress.
 */
using RescueCrew.Game.Flow;

namespace RescueCrew.Game.FrontScreens;

public sealed class AmbulanceLevelUnlock : LevelUnlock
{
    protected override string ProgressKey => PreferenceKeys.AmbulanceLevelCleared;
}
