/*
 * Keeps one banner, one interstitial and one rewarded video of the fallback network, and replaces
 * or reloads them as they are used up. Awake copies the configured ids into shared state and Start
 * then requests all three ads, so the ids must be set on the component before that. The ads, ids
 * and reward receiver live in AdMobShared, held by the engine's services, so a later instance
 * finds what an earlier one loaded. Showing an ad also asks for the next one.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Game.Services;

/// <summary>
/// The fallback ad network: a banner at the top, an interstitial and a rewarded video kept loaded. A watched
/// rewarded video sends "VideoWatches" to <see cref="CallBackObject"/>, the object whose button asked for it.
/// </summary>
public sealed class AdMob : Component
{
    public string BannerId = string.Empty;
    public string InterstitialId = string.Empty;
    public string RewardId = string.Empty;


    public SceneObject? CallBackObject { get => Shared.CallBackObject; set => Shared.CallBackObject = value; }

    public string CurrentBannerId { get => Shared.BannerId; set => Shared.BannerId = value; }

    public string CurrentInterstitialId { get => Shared.InterstitialId; set => Shared.InterstitialId = value; }

    public string CurrentRewardId { get => Shared.RewardId; set => Shared.RewardId = value; }

    public IFallbackBanner? BannerView { get => Shared.Banner; set => Shared.Banner = value; }

    public IFallbackInterstitial? Interstitial { get => Shared.Interstitial; set => Shared.Interstitial = value; }

    public IFallbackRewarded? RewardedAd { get => Shared.Rewarded; set => Shared.Rewarded = value; }

    private AdMobShared Shared => Engine.Services.GetOrCreate(static () => new AdMobShared());

    private IFallbackAdNetwork Network => Engine.OutsideServices.Fallback;

    public void RequestBanner()
    {
        // The old banner is destroyed first, because the new one takes the same place and the only
        // reference to the old one is about to be overwritten.
        BannerView?.Destroy();
        Engine.Log.Info("AdmobBanner");
        BannerView = Network.CreateBanner(CurrentBannerId, BannerPosition.TopCenter);
        BannerView.Load();
    }

    public void RequestInterstitial()
    {
        if (Interstitial is { IsLoaded: true })
        {
            return;
        }

        // An interstitial that is not loaded is replaced by a new object; no handlers are attached
        // to it, so none have to be carried over.
        Interstitial = Network.CreateInterstitial(CurrentInterstitialId);
        Interstitial.Load();
    }

    public void ShowInterstitial()
    {
        Interstitial?.Show();
        RequestInterstitial();
    }

    public void RequestRewardBasedVideo()
    {
        switch (RewardedAd)
        {
            case { IsLoaded: true }:
                return;
            // Reloads the same object, which keeps its two handlers. They are attached only at
            // creation below, so one reward is not reported twice. A null RewardedAd matches
            // neither case and falls through to the creation.
            case { } notLoaded:
                notLoaded.Load();
                return;
        }

        IFallbackRewarded created = Network.CreateRewarded(CurrentRewardId);
        created.RewardEarned += OnRewardEarned;
        created.Closed += OnRewardedClosed;
        RewardedAd = created;
        created.Load();
    }

    public void ShowRewardedAd()
    {
        if (RewardedAd is { IsLoaded: true } ready)
        {
            ready.Show();
        }

        // Runs whether or not a video was shown: if none was ready, this call only starts a load
        // for a later attempt.
        RequestRewardBasedVideo();
    }

    protected override void Awake()
    {
        CurrentBannerId = BannerId;
        CurrentInterstitialId = InterstitialId;
        CurrentRewardId = RewardId;
    }

    protected override void Start()
    {
        Network.Initialize(static () => { });
        Engine.DontDestroyOnLoad(SceneObject);
        RequestRewardBasedVideo();
        RequestBanner();
        RequestInterstitial();
        Engine.Services.Set(this);
    }

    private void OnRewardEarned()
    {
        Engine.Log.Info("give reward !");
        // The receiver is read when the reward arrives, so it must be set before the video ends;
        // when it is null the reward is only logged.
        CallBackObject?.SendMessage("VideoWatches");
    }

    private void OnRewardedClosed() => RequestRewardBasedVideo();

    /// <summary>The network's ads and the reward receiver, kept beyond any one instance.</summary>
    private sealed class AdMobShared
    {
        public SceneObject? CallBackObject;
        public string BannerId = string.Empty;
        public string InterstitialId = string.Empty;
        public string RewardId = string.Empty;
        public IFallbackBanner? Banner;
        public IFallbackInterstitial? Interstitial;
        public IFallbackRewarded? Rewarded;
    }
}
