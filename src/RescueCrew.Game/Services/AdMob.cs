/*
 * Serves fallback banner, interstitial and rewarded ads through the network held by GameServices.
 * Awake copies the ids set on the component into shared state, then Start initializes the network
 * and requests one ad of each kind, so the ids have to be in place before Awake. The ad objects
 * live in AdMobShared behind static properties and so outlast the component. Showing an
 * interstitial or a rewarded video also requests the next one, and an earned reward goes out as a
 * message to callBackObject.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Services;

namespace RescueCrew.Game.Services;

/// <summary>
/// The fallback ad network: a banner at the top, an interstitial and a rewarded video kept loaded. A watched
/// rewarded video sends "VideoWatches" to <see cref="callBackObject"/>, the object whose button asked for it.
/// </summary>
public sealed class AdMob : Component
{
    public string BannerId = string.Empty;
    public string InterstitialId = string.Empty;
    public string RewardId = string.Empty;

    public static AdMob? instance
    {
        get => Engine.Current.Statics.Get<AdMob>();
        set => Engine.Current.Statics.Set(value);
    }

    public static SceneObject? callBackObject { get => Shared.CallBackObject; set => Shared.CallBackObject = value; }

    public static string bannerID { get => Shared.BannerId; set => Shared.BannerId = value; }

    public static string interstitialID { get => Shared.InterstitialId; set => Shared.InterstitialId = value; }

    public static string rewardID { get => Shared.RewardId; set => Shared.RewardId = value; }

    public static IFallbackBanner? bannerView { get => Shared.Banner; set => Shared.Banner = value; }

    public static IFallbackInterstitial? interstitial { get => Shared.Interstitial; set => Shared.Interstitial = value; }

    public static IFallbackRewarded? rewardedAd { get => Shared.Rewarded; set => Shared.Rewarded = value; }

    /// <summary>
    /// Created on first use in the current engine's statics, so the properties above can be read
    /// before an instance exists and then give null ads and empty ids.
    /// </summary>
    private static AdMobShared Shared => Engine.Current.Statics.GetOrCreate(static () => new AdMobShared());

    private static IFallbackAdNetwork Network => GameServices.Current.Fallback;

    public void RequestBanner()
    {
        // The old banner is destroyed before its reference is overwritten; after that nothing here
        // could hide it.
        bannerView?.Destroy();
        Engine.Log.Info("AdmobBanner");
        bannerView = Network.CreateBanner(bannerID, BannerPosition.TopCenter);
        bannerView.Load();
    }

    public void ShowBanner()
    {
        if (bannerView == null)
        {
            RequestBanner();
        }
        else
        {
            bannerView.Show();
        }
    }

    public void HideBanner() => bannerView?.Hide();

    public void RequestInterstitial()
    {
        // A loaded interstitial is kept for the next show; in any other state a new object takes
        // its place.
        if (interstitial is { IsLoaded: true })
        {
            return;
        }

        interstitial = Network.CreateInterstitial(interstitialID);
        interstitial.Load();
    }

    public void ShowInterstitial()
    {
        interstitial?.Show();
        // If the ad just shown still counts as loaded, this request returns without loading
        // another.
        RequestInterstitial();
    }

    public void RequestRewardBasedVideo()
    {
        // A loaded video is left alone, an existing unloaded one is loaded again, and only when
        // there is none does the code below create one.
        switch (rewardedAd)
        {
            case { IsLoaded: true }:
                return;
            case { } notLoaded:
                notLoaded.Load();
                return;
        }

        IFallbackRewarded created = Network.CreateRewarded(rewardID);
        // Subscribed once per object and before loading; reloads reuse the object, so subscribing
        // on each load would send one reward several times.
        created.RewardEarned += OnRewardEarned;
        created.Closed += OnRewardedClosed;
        rewardedAd = created;
        created.Load();
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd is { IsLoaded: true } ready)
        {
            ready.Show();
        }

        // When no video was ready, this only starts a load and nothing is shown for this press.
        RequestRewardBasedVideo();
    }

    protected override void Awake()
    {
        bannerID = BannerId;
        interstitialID = InterstitialId;
        rewardID = RewardId;
    }

    protected override void Start()
    {
        Network.SetPauseAppDuringFullScreenAd(true);
        Network.Initialize(static () => { });
        Engine.DontDestroyOnLoad(SceneObject);
        RequestRewardBasedVideo();
        RequestBanner();
        RequestInterstitial();
        // Set last, so callers going through instance reach nobody until the first requests are
        // made.
        instance = this;
    }

    private void OnRewardEarned()
    {
        Engine.Log.Info("give reward !");
        // RewardedVideo.Ask stores the asking button's object here before each request, and
        // RewardedVideoAdCaller receives the message in its VideoWatches method.
        callBackObject?.SendMessage("VideoWatches");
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
