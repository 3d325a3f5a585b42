namespace RescueCrew.Services;

/// <summary>
/// The ad mediation service the game shows its ads through. Every answer comes later, in a frame on the main
/// thread; nothing is loaded or shown before <see cref="Initialize"/> has reported back.
/// </summary>
public interface IAdMediationService
{
    event Action<string>? InterstitialLoaded;

    event Action<string, string>? InterstitialLoadFailed;

    event Action<string>? InterstitialHidden;

    event Action<string, string>? InterstitialDisplayFailed;

    event Action<string>? InterstitialRevenuePaid;

    event Action<string>? RewardedLoaded;

    event Action<string, string>? RewardedLoadFailed;

    event Action<string>? RewardedHidden;

    event Action<string, string>? RewardedDisplayFailed;

    event Action<string>? RewardedRevenuePaid;

    /// <summary>The child watched a rewarded ad to the end; comes before <see cref="RewardedHidden"/>.</summary>
    event Action<string>? RewardReceived;

    void SetSdkKey(string key);

    void Initialize(Action onInitialized);

    void SetMuted(bool muted);

    void LoadInterstitial(string unitId);

    bool IsInterstitialReady(string unitId);

    void ShowInterstitial(string unitId);

    void LoadRewarded(string unitId);

    bool IsRewardedReady(string unitId);

    void ShowRewarded(string unitId);
}
