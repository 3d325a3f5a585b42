using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.PlayTime;

/// <summary>
/// Counts the day's play while the window is shown and the game runs, and once the grown-ups' limit is used up
/// turns the next scene change into the good-night scene, so a drive or a wash under way is always finished.
/// </summary>
public sealed class PlayTimeClock(PlayTimeLedger ledger) : EngineSystem
{
    /// <summary>The consent and the splash are no play and go on as ever; the good night is where play stops.</summary>
    private static readonly HashSet<string> NeverStopped = [SceneNames.PrivacyConsent, SceneNames.Splash, SceneNames.GoodNight];

    /// <summary>Set by the window's host: a window that is minimised or hidden counts no play.</summary>
    public bool WindowShown { get; set; } = true;

    public PlayTimeLedger Ledger => ledger;

    public bool TimeIsUp => SecondsLeft <= 0;

    /// <summary>The play left today; below zero by the end of the scene that was under way when it ran out.</summary>
    public double SecondsLeft => PlayTimeLimit.Minutes(Engine.Preferences) is int limit and > 0
        ? (limit * 60.0) + ledger.ExtraSecondsToday - ledger.SecondsToday
        : double.PositiveInfinity;

    public static PlayTimeClock? Of(Engine engine) => engine.GetSystem<PlayTimeClock>();

    public static PlayTimeClock Start(Engine engine, PlayTimeLedger ledger)
    {
        PlayTimeClock clock = engine.AddSystem(new PlayTimeClock(ledger));
        engine.Scenes.LoadInstead = clock.InsteadOf;
        return clock;
    }

    /// <summary>A grown-up's extra quarter of an hour from now, from the good-night scene.</summary>
    public void AddExtraTime()
    {
        ledger.AddExtraSeconds((PlayTimeLimit.ExtraMinutes * 60.0) - Math.Min(0, SecondsLeft));
        Engine.Log.Info($"A grown-up added {PlayTimeLimit.ExtraMinutes} minutes of play for today");
    }

    protected override void OnFrame()
    {
        // A paused game stands still (time scale 0), and sleeping in the good night is no play.
        if (WindowShown && Engine.Time.TimeScale > 0f && Engine.ActiveScene.Name != SceneNames.GoodNight)
        {
            ledger.Count(Engine.Time.UnscaledDeltaTime);
        }
    }

    protected override void OnSceneUnloading(Scene scene) => ledger.Save();

    private string InsteadOf(string scene)
    {
        if (NeverStopped.Contains(scene) || !TimeIsUp)
        {
            return scene;
        }

        Engine.Log.Info($"Today's play time is used up ({ledger.SecondsToday / 60:0.0} minutes): good night instead of '{scene}'");
        return SceneNames.GoodNight;
    }
}
