/*
 * Ties the inherited lock to ambulance progress: with 1 cleared, locks numbered up to 2 remove
 * themselves.
 */
namespace RescueCrew.Game.Flow;

public sealed class AMLevelUnlock : LevelUnlock
{
    protected override string ProgressKey => PreferenceKeys.AmbulanceLevelCleared;
}
