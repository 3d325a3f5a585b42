using RescueCrew.Game.Flow;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Game.PlayTime;

/// <summary>The grown-ups' limit of play a day, in minutes; 0 is no limit.</summary>
public static class PlayTimeLimit
{
    /// <summary>The minutes a grown-up adds through the gate when the day's time is up.</summary>
    public const int ExtraMinutes = 15;

    private static readonly int[] Steps = [0, 15, 30, 45, 60];

    /// <summary>The choices in the order one press steps through them.</summary>
    public static IReadOnlyList<int> Choices => Steps;

    /// <summary>The stored limit; a value that is none of the choices (a hand-edited file) is no limit.</summary>
    public static int Minutes(IPreferenceStore preferences)
    {
        int stored = preferences.GetInt(PreferenceKeys.ParentsPlayLimitMinutes);
        return Steps.Contains(stored) ? stored : 0;
    }

    /// <summary>Moves the limit on to the next choice, from the last back to none, and returns it.</summary>
    public static int Next(IPreferenceStore preferences)
    {
        int next = Steps[(Array.IndexOf(Steps, Minutes(preferences)) + 1) % Steps.Length];
        preferences.SetInt(PreferenceKeys.ParentsPlayLimitMinutes, next);
        return next;
    }
}
