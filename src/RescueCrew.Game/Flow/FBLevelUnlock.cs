/*
 * Ties the inherited lock to fire brigade progress: with 3 cleared, locks numbered up to 4 remove
 * themselves.
 */
namespace RescueCrew.Game.Flow;

public sealed class FBLevelUnlock : LevelUnlock
{
    protected override string ProgressKey => PreferenceKeys.FireBrigadeLevelCleared;
}
