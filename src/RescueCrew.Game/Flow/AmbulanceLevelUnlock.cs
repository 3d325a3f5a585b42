/*
 * Points LevelUnlock at the ambulance progress that MissionScript.ClearMission raises.
 */
namespace RescueCrew.Game.Flow;

public sealed class AmbulanceLevelUnlock : LevelUnlock
{
    protected override string ProgressKey => PreferenceKeys.AmbulanceLevelCleared;
}
