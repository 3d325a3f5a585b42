/*
 * Points LevelUnlock at the progress ClearMission and TowTruckScene.Finish raise.
 */
namespace RescueCrew.Game.Flow;

public sealed class FireBrigadeLevelUnlock : LevelUnlock
{
    protected override string ProgressKey => PreferenceKeys.FireBrigadeLevelCleared;
}
