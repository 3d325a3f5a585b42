using RescueCrew.Game.Flow;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>
/// What the demo plays on: a copy in memory of the saved progress with every mission open and no limit of play
/// time, so a shop's screen plays on for ever and the data folder's saved progress is never touched.
/// </summary>
public static class DemoProgress
{
    public static MemoryPreferenceStore UnlockedCopy(IPreferenceStore saved)
    {
        var copy = new MemoryPreferenceStore();
        foreach (string key in saved.Keys)
        {
            copy.SetInt(key, saved.GetInt(key));
        }

        copy.SetInt(PreferenceKeys.FireBrigadeLevelCleared, MissionLines.FireBrigadeLine.Count);
        copy.SetInt(PreferenceKeys.AmbulanceLevelCleared, MissionLines.AmbulanceLine.Count);
        copy.DeleteKey(PreferenceKeys.ParentsPlayLimitMinutes);
        return copy;
    }
}
