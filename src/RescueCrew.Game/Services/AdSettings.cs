namespace RescueCrew.Game.Services;

/// <summary>The ad account key and unit ids of both ad services: settings of the installation, never code.</summary>
public sealed record AdSettings
{
    public string MaxSdkKey { get; init; } = string.Empty;

    public string BannerAdUnitId { get; init; } = string.Empty;

    public string InterstitialAdUnitId { get; init; } = string.Empty;

    public string RewardedAdUnitId { get; init; } = string.Empty;

    public string FallbackBannerId { get; init; } = string.Empty;

    public string FallbackInterstitialId { get; init; } = string.Empty;

    public string FallbackRewardId { get; init; } = string.Empty;
}
