/*
 * Opens fire brigade missions by measuring their numbers against that line's own progress.
 */
using RescueCrew.Game.Flow;

namespace RescueCrew.Game.FrontScreens;

public sealed class FireBrigadeLevelUnlock : LevelUnlock
{
    protected override string ProgressKey => PreferenceKeys.FireBrigadeLevelCleared;
}
