using RescueCrew.Game.PlayTime;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Services;
using RescueCrew.Game.Settings;
using RescueCrew.Game.Sound;
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Game;

/// <summary>Sets an engine up to run the game: settings, outside services, the sound library and every scene, then the first scene.</summary>
public static class GameSession
{
    /// <param name="dataFolder">The data folder: its settings.json overrides the shipped settings, and the services keep their files there. Null in tests.</param>
    /// <param name="presenter">How house ads appear; by default they close by themselves, as headless runs need.</param>
    /// <param name="dataFolderReadOnly">The data folder cannot be written: its files are read, and analytics stay in memory.</param>
    /// <param name="calendar">The date and time the day's play is counted by; the system's clock by default.</param>
    public static void Start(
        Engine engine,
        string? firstScene = null,
        string? dataFolder = null,
        Func<ServiceClock, GameSettings, IHouseAdPresenter>? presenter = null,
        Func<GameSettings, GameSettings>? adjust = null,
        bool dataFolderReadOnly = false,
        Func<DateTime>? calendar = null)
    {
        GameSettings settings = GameSettings.Load(GameAssets.Settings, dataFolder == null ? null : Path.Combine(dataFolder, GameSettings.FileName), engine.Log);
        settings = adjust?.Invoke(settings) ?? settings;
        engine.Services.Set(settings);
        engine.Device.ApplicationIdentifier = settings.ApplicationIdentifier;
        presenter ??= (clock, s) => new AutoClosingHouseAdPresenter(clock, s.HouseAds);
        engine.Services.Set(StandInServices.Create(engine, settings, dataFolder, clock => presenter(clock, settings), dataFolderReadOnly));
        GameScenes.Register(engine, new GameContent(new SoundLibrary(engine.Log)));
        string? playTimeFile = dataFolder == null ? null : Path.Combine(dataFolder, PlayTimeLedger.FileName);
        PlayTimeClock.Start(engine, new PlayTimeLedger(playTimeFile, engine.Log, calendar ?? (() => DateTime.Now), dataFolderReadOnly));
        if (firstScene == null)
        {
            engine.Scenes.LoadScene(0);
        }
        else
        {
            engine.Scenes.LoadScene(firstScene);
        }
    }
}
