using RescueCrew.Driver;
using RescueCrew.Game;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Services;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Game.Tests;

/// <summary>The whole game, headless: saved progress in memory, and speakers, browser and analytics that only listen.</summary>
public sealed class TestGame
{
    public TestGame(string? firstScene = null, IEnumerable<(string Key, int Value)>? saved = null)
    {
        foreach ((string key, int value) in saved ?? [])
        {
            Preferences.SetInt(key, value);
        }

        Engine = new Engine(new EngineOptions { CatchComponentErrors = false, RandomSeed = 3, Preferences = Preferences, Log = Log });
        Log.AddSink(LogLines);
        Engine.Audio.Backend = Speakers;
        Engine.WebPages.Opener = Browser;
        Engine.Analytics = Analytics;
        Driver = new GameDriver(Engine);
        GameSession.Start(Engine, firstScene);
    }

    public Engine Engine { get; }

    public GameDriver Driver { get; }

    public EngineLog Log { get; } = new();

    public MemoryLogSink LogLines { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public RecordingAudioBackend Speakers { get; } = new();

    public RecordingWebPageOpener Browser { get; } = new();

    public RecordingAnalyticsService Analytics { get; } = new();

    public string Scene => Engine.ActiveScene.Name;
}
