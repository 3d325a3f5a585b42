using RescueCrew.Game.Services;
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Game.Settings;

/// <summary>
/// The settings shipped with the game in assets/settings.json, each of which a settings.json in the
/// data folder may override, value by value: web addresses, the application identifier, the ad ids and
/// how the local house ads behave, and the service files (plain names of files in the data folder). A bad value is
/// logged and replaced by the shipped one, so the game always starts.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    // A child waits for none of these: a minute is already far past anything a real service takes.
    private const float MaxDelaySeconds = 60f;

    // A card that closes before it is seen is no card.
    private const float MinCardSeconds = 0.5f;

    public string PrivacyPolicyAddress { get; init; } = string.Empty;

    public string PrivacyDocumentAddress { get; init; } = string.Empty;

    public string DeveloperPageAddress { get; init; } = string.Empty;

    /// <summary>The store's page address up to the application identifier, which is appended to it.</summary>
    public string StoreDetailsAddress { get; init; } = string.Empty;

    public string ApplicationIdentifier { get; init; } = "com.rescuecrew.game";

    public AdSettings Ads { get; init; } = new();

    public HouseAdSettings HouseAds { get; init; } = new();

    /// <summary>The analytics log, in the data folder.</summary>
    public string AnalyticsFile { get; init; } = "analytics.jsonl";

    /// <summary>The remote values (for example the ad threshold "AdCounter"), read from the data folder.</summary>
    public string RemoteConfigurationFile { get; init; } = "remote.json";

    public float RemoteConfigurationDelaySeconds { get; init; } = 0.5f;


    /// <summary>Reads the data folder's file value by value, falling back on the shipped file's value, then the built-in one.</summary>
    public static GameSettings Load(string shippedFile, string? overrideFile, EngineLog log)
    {
        var layers = new SettingsLayers(log);
        if (overrideFile != null)
        {
            layers.Add(overrideFile, expected: false);
        }

        layers.Add(shippedFile, expected: true);
        var builtIn = new GameSettings();
        var ads = new AdSettings();
        var house = new HouseAdSettings();
        return new GameSettings
        {
            PrivacyPolicyAddress = layers.Text(nameof(PrivacyPolicyAddress), builtIn.PrivacyPolicyAddress),
            PrivacyDocumentAddress = layers.Text(nameof(PrivacyDocumentAddress), builtIn.PrivacyDocumentAddress),
            DeveloperPageAddress = layers.Text(nameof(DeveloperPageAddress), builtIn.DeveloperPageAddress),
            StoreDetailsAddress = layers.Text(nameof(StoreDetailsAddress), builtIn.StoreDetailsAddress),
            ApplicationIdentifier = layers.Text(nameof(ApplicationIdentifier), builtIn.ApplicationIdentifier),
            Ads = new AdSettings
            {
                MaxSdkKey = layers.Text("Ads.MaxSdkKey", ads.MaxSdkKey),
                BannerAdUnitId = layers.Text("Ads.BannerAdUnitId", ads.BannerAdUnitId),
                InterstitialAdUnitId = layers.Text("Ads.InterstitialAdUnitId", ads.InterstitialAdUnitId),
                RewardedAdUnitId = layers.Text("Ads.RewardedAdUnitId", ads.RewardedAdUnitId),
                FallbackBannerId = layers.Text("Ads.FallbackBannerId", ads.FallbackBannerId),
                FallbackInterstitialId = layers.Text("Ads.FallbackInterstitialId", ads.FallbackInterstitialId),
                FallbackRewardId = layers.Text("Ads.FallbackRewardId", ads.FallbackRewardId),
            },
            HouseAds = new HouseAdSettings
            {
                Enabled = layers.Flag("HouseAds.Enabled", house.Enabled),
                InitializeDelaySeconds = layers.Number("HouseAds.InitializeDelaySeconds", house.InitializeDelaySeconds, 0f, MaxDelaySeconds),
                LoadDelaySeconds = layers.Number("HouseAds.LoadDelaySeconds", house.LoadDelaySeconds, 0f, MaxDelaySeconds),
                FailingLoads = layers.WholeNumber("HouseAds.FailingLoads", house.FailingLoads, 0, 1000),
                FailLoadsAlways = layers.Flag("HouseAds.FailLoadsAlways", house.FailLoadsAlways),
                FailDisplay = layers.Flag("HouseAds.FailDisplay", house.FailDisplay),
                CardSeconds = layers.Number("HouseAds.CardSeconds", house.CardSeconds, MinCardSeconds, MaxDelaySeconds),
                RewardedCardSeconds = layers.Number("HouseAds.RewardedCardSeconds", house.RewardedCardSeconds, MinCardSeconds, MaxDelaySeconds),
                RewardedClosedEarly = layers.Flag("HouseAds.RewardedClosedEarly", house.RewardedClosedEarly),
            },
            AnalyticsFile = layers.FileName(nameof(AnalyticsFile), builtIn.AnalyticsFile),
            RemoteConfigurationFile = layers.FileName(nameof(RemoteConfigurationFile), builtIn.RemoteConfigurationFile),
            RemoteConfigurationDelaySeconds = layers.Number(nameof(RemoteConfigurationDelaySeconds), builtIn.RemoteConfigurationDelaySeconds, 0f, MaxDelaySeconds),
        };
    }
}
