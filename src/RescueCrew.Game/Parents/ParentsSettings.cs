using RescueCrew.Game.Flow;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Game.Parents;

/// <summary>The settings a grown-up changes behind the gate, and the reset of the child's progress.</summary>
public static class ParentsSettings
{
    /// <summary>Off: no ad break shows anything, and a rewarded unlock is granted at once.</summary>
    public static bool HouseAdsOff(IPreferenceStore preferences) => preferences.GetInt(PreferenceKeys.ParentsHouseAdsOff) == 1;

    /// <summary>Full screen, and closing the window asks the gate instead of quitting.</summary>
    public static bool Kiosk(IPreferenceStore preferences) => preferences.GetInt(PreferenceKeys.ParentsKiosk) == 1;

    public static void Set(IPreferenceStore preferences, string key, bool on) => preferences.SetInt(key, on ? 1 : 0);

    /// <summary>Forgets every mission played, unlocked or seen, and keeps the consent and the settings.</summary>
    public static void ResetProgress(IPreferenceStore preferences)
    {
        foreach (string key in preferences.Keys.Except(PreferenceKeys.KeptOnReset).ToList())
        {
            preferences.DeleteKey(key);
        }
    }
}
