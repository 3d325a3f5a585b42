using RescueCrew.Game.Settings;
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Game.Services;

/// <summary>Sets the local stand-ins for the outside services up on an engine, as the settings describe them.</summary>
public static class StandInServices
{
    /// <param name="dataFolder">Where the analytics log and the remote values live; null keeps analytics in memory and remote values absent.</param>
    /// <param name="presenter">How house ads appear: drawn cards in the window, or a presenter that closes them by itself.</param>
    /// <param name="dataFolderReadOnly">The data folder cannot be written: analytics stay in memory.</param>
    public static GameServices Create(Engine engine, GameSettings settings, string? dataFolder, Func<ServiceClock, IHouseAdPresenter> presenter, bool dataFolderReadOnly = false)
    {
        ServiceClock clock = engine.GetSystem<ServiceClock>() ?? engine.AddSystem(new ServiceClock());
        IHouseAdPresenter cards = presenter(clock);
        string remoteFile = dataFolder != null ? Path.Combine(dataFolder, settings.RemoteConfigurationFile) : string.Empty;
        if (dataFolder != null && !dataFolderReadOnly)
        {
            engine.Services.Set<IAnalyticsService>(new JsonLinesAnalyticsService(Path.Combine(dataFolder, settings.AnalyticsFile), engine.Log, sendEvery: 20));
        }

        return new GameServices(
            new HouseAdMediationService(clock, cards, settings.HouseAds, engine.Log),
            new HouseAdNetwork(clock, cards, settings.HouseAds, engine.Log),
            new FileRemoteConfiguration(remoteFile, settings.RemoteConfigurationDelaySeconds, engine.Log, clock),
            new LoggingUsageAnalytics(engine.Log),
            settings.Ads);
    }
}
