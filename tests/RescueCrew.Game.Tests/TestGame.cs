using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Services;
using RescueCrew.Game.Settings;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;
using RescueCrew.Services;

namespace RescueCrew.Game.Tests;

/// <summary>The whole game, headless: saved progress in memory, and speakers, browser and analytics that only listen.</summary>
public sealed class TestGame
{
    public TestGame(
        string? firstScene = null,
        IEnumerable<(string Key, int Value)>? saved = null,
        Func<GameSettings, GameSettings>? adjust = null,
        string? dataFolder = null,
        int memoryMegabytes = 8192,
        MemoryPreferenceStore? preferences = null,
        Func<DateTime>? calendar = null)
    {
        Preferences = preferences ?? new MemoryPreferenceStore();
        foreach ((string key, int value) in saved ?? [])
        {
            Preferences.SetInt(key, value);
        }

        Engine = new Engine(new EngineOptions { CatchComponentErrors = false, RandomSeed = 3, Preferences = Preferences, Log = Log });
        Log.AddSink(LogLines);
        Engine.Audio.Backend = Speakers;
        Engine.WebPages.Opener = Browser;
        Engine.Device.MemoryMegabytes = memoryMegabytes;
        Driver = new GameDriver(Engine);
        GameSession.Start(Engine, firstScene, dataFolder, adjust: adjust, calendar: calendar);
        Engine.Services.Set<IAnalyticsService>(Analytics);
    }

    public Engine Engine { get; }

    public GameDriver Driver { get; }

    public EngineLog Log { get; } = new();

    public MemoryLogSink LogLines { get; } = new();

    public MemoryPreferenceStore Preferences { get; }

    public RecordingAudioBackend Speakers { get; } = new();

    public RecordingWebPageOpener Browser { get; } = new();

    public RecordingAnalyticsService Analytics { get; } = new();

    public string Scene => Engine.ActiveScene.Name;

    /// <summary>Ad breaks and rewarded offers reported so far, by their value ("Admob_Interstatial", "Max_rew", ...).</summary>
    public List<string> AdsReported => [.. Analytics.Events.Where(e => e.Name == "Ads").SelectMany(e => e.Parameters.Keys)];

    /// <summary>A driver that plays this game and looks at it after every frame, to catch the frame in which something changes.</summary>
    public GameDriver DriverWatching(Action afterEachFrame) => new(Engine, seconds =>
    {
        Engine.Step(seconds);
        afterEachFrame();
    });

    /// <summary>Brings the long-lived services up the way the game does (through the splash), then opens the scene.</summary>
    public void StartAt(string scene)
    {
        Engine.Scenes.LoadScene(SceneNames.Splash);
        Driver.RunUntil(() => Engine.Ads is { IsMaxInitialized: true }, "the ad manager to be ready", timeoutSeconds: 1.9f);
        Engine.Scenes.LoadScene(scene);
        Driver.Frame();
    }
}
