/*
 * Decides for each ad request whether the mediation service or the fallback network serves it, and
 * keeps the mediation service's ads loaded. Awake claims the single instance and schedules
 * LoadAds, which sets the key and starts the service; OnInitialized then attaches the event
 * handlers and begins the first loads. From there the events drive the work: failures lead to
 * delayed retries, and a closed ad leads to the next load. A rewarded request parks its caller in
 * Callback until AnswerRewarded clears it. The fallback is reached through AdTest for
 * interstitials and directly for rewarded videos.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Parents;
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Game.Services;

/// <summary>
/// The one door to ads: interstitial breaks paced by a stored count against a threshold that remote
/// configuration can change, rewarded videos answered with one true or false, bounded retries of failed
/// loads, and the fallback network whenever the mediation service has nothing ready.
/// </summary>
public sealed class AdsManager : Component
{
    private const int MaxInterstitialRetries = 3;
    private const int MaxRewardedRetries = 2;
    private const float RetrySeconds = 5f;

    public string MaxSdkKey = string.Empty;
    public string InterstitialAdUnitIdAndroid = string.Empty;
    public string RewardedAdUnitIdAndroid = string.Empty;
    public bool IsMaxInitialized;
    /// <summary>
    /// A count of retries since the last successful load, not a time. Failed loads and failed
    /// displays both add to it.
    /// </summary>
    public int InterRequestTime;
    public int RewardRequestTime;
    public Action<bool>? Callback;


    public string InterstitialAdUnitId { get => Shared.Interstitial; set => Shared.Interstitial = value; }

    public string RewardedAdUnitId { get => Shared.Rewarded; set => Shared.Rewarded = value; }

    private AdsManagerShared Shared => Engine.Services.GetOrCreate(static () => new AdsManagerShared());

    private IAdMediationService Mediation => Engine.OutsideServices.Mediation;

    /// <summary>An ad break: returns at once, whatever is shown.</summary>
    public void ShowInterstitial()
    {
        // The initialization test comes first, so the parent's switch is neither read nor logged
        // before the service is up.
        if (!IsMaxInitialized || AdsSwitchedOff("ad break"))
        {
            return;
        }

        int served = Engine.Preferences.GetInt(PreferenceKeys.AdmobCount);
        // With ManagerAdCounter at 3 and a stored count of 0, the first three breaks use the
        // fallback and raise the count to 1, 2 and 3; the fourth finds 3 and turns to the
        // mediation service. The count is not changed in this branch, so later breaks come here
        // too while both numbers stay equal.
        if (served == Engine.GameState.ManagerAdCounter)
        {
            if (Mediation.IsInterstitialReady(InterstitialAdUnitId))
            {
                Engine.Log.Info("Showing interstitial");
                Mediation.ShowInterstitial(InterstitialAdUnitId);
                Report("ApplovinMax_Interstitials");
            }
            else
            {
                Engine.Log.Info("Interstitial is not loaded");
                Engine.AdTest?.TestInterstitalShow();
                Report("Admob_Interstatial_OnMaxFail");
            }

            return;
        }

        // The count goes up for each break sent to the fallback, whether or not an ad appears.
        Engine.Preferences.SetInt(PreferenceKeys.AdmobCount, served + 1);
        Engine.Log.Info($"AdmobCount{served + 1}");
        Engine.AdTest?.TestInterstitalShow();
        Report("Admob_Interstatial");
    }

    /// <summary>Offers a rewarded video; the callback hears true for a reward, false when none will come from the mediation service.</summary>
    public void ShowRewardedAd(Action<bool> callback)
    {
        // With the ads off the child gets the reward at once rather than wait for a video that never comes.
        if (AdsSwitchedOff("rewarded video"))
        {
            // This happens before the initialization test, so the reward is given even if the
            // mediation service never started.
            callback(true);
            return;
        }

        if (!IsMaxInitialized)
        {
            return;
        }

        // Stored before the video is shown, because the answer arrives later through the service's
        // events.
        Callback = callback;
        if (Mediation.IsRewardedReady(RewardedAdUnitId))
        {
            Mediation.ShowRewarded(RewardedAdUnitId);
            Report("Max_rew");
            return;
        }

        // The caller gets its answer before the fallback video starts. A reward from that video
        // takes another way: AdMob sends "VideoWatches" to its CallBackObject. RequestVideo
        // meanwhile starts a mediation load for the next request.
        AnswerRewarded(false);
        RequestVideo();
        Engine.FallbackAds?.ShowRewardedAd();
        Report("Admob_rew");
    }

    public void RequestVideo()
    {
        if (IsMaxInitialized && !Mediation.IsRewardedReady(RewardedAdUnitId))
        {
            LoadRewarded();
        }
    }

    private bool AdsSwitchedOff(string what)
    {
        if (!Parents.ParentsSettings.HouseAdsOff(Engine.Preferences))
        {
            return false;
        }

        Engine.Log.Info($"Ads are switched off by a parent: no {what}");
        return true;
    }

    protected override void Awake()
    {
        // An instance that loses the claim must stop here, or it would initialize the service a
        // second time.
        if (!Engine.Services.ClaimOrDestroy(this))
        {
            return;
        }

        Engine.DontDestroyOnLoad(SceneObject);
        Invoke(LoadAds, 0.01f);
    }

    protected override void OnDestroy()
    {
        // Handlers are attached only in OnInitialized, so before that there is nothing to detach.
        if (IsMaxInitialized)
        {
            Unsubscribe(Mediation);
        }
    }

    private void LoadAds()
    {
        Engine.Log.Info("start loading ads=>");
        Engine.Log.Info("Data processing options: LDU, country 1, state 1000");
        InterstitialAdUnitId = InterstitialAdUnitIdAndroid;
        RewardedAdUnitId = RewardedAdUnitIdAndroid;
        Mediation.SetSdkKey(MaxSdkKey);
        Mediation.Initialize(OnInitialized);
    }

    private void OnInitialized()
    {
        // The service can answer after this object is gone. Attaching handlers then would leave
        // them in place for good, since OnDestroy has already run.
        if (IsDestroyed)
        {
            return;
        }

        Engine.Log.Info("MAX SDK Initialized");
        // Must be set before LoadInterstitial below, which returns at once while it is false. Each
        // group of handlers is attached before its first load, so that no result is missed.
        IsMaxInitialized = true;
        IAdMediationService mediation = Mediation;
        mediation.InterstitialLoaded += OnInterstitialLoaded;
        mediation.InterstitialLoadFailed += OnInterstitialLoadFailed;
        mediation.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
        mediation.InterstitialHidden += OnInterstitialHidden;
        LoadInterstitial();
        mediation.RewardedLoaded += OnRewardedLoaded;
        mediation.RewardedLoadFailed += OnRewardedLoadFailed;
        mediation.RewardedDisplayFailed += OnRewardedDisplayFailed;
        mediation.RewardedHidden += OnRewardedHidden;
        mediation.RewardReceived += OnRewardReceived;
        LoadRewarded();
    }

    private void Unsubscribe(IAdMediationService mediation)
    {
        // Must mirror the list in OnInitialized; a handler missing here would keep a destroyed
        // manager reacting to ads.
        mediation.InterstitialLoaded -= OnInterstitialLoaded;
        mediation.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        mediation.InterstitialDisplayFailed -= OnInterstitialDisplayFailed;
        mediation.InterstitialHidden -= OnInterstitialHidden;
        mediation.RewardedLoaded -= OnRewardedLoaded;
        mediation.RewardedLoadFailed -= OnRewardedLoadFailed;
        mediation.RewardedDisplayFailed -= OnRewardedDisplayFailed;
        mediation.RewardedHidden -= OnRewardedHidden;
        mediation.RewardReceived -= OnRewardReceived;
    }

    /// <summary>
    /// An Audio preference of 0 means muted. It is read again before each load, so a changed
    /// setting reaches the service with the next ad.
    /// </summary>
    private void ApplyMuteSetting() => Mediation.SetMuted(Engine.Preferences.GetInt(PreferenceKeys.Audio, PreferenceKeys.AudioDefault) == 0);

    private void LoadInterstitial()
    {
        if (!IsMaxInitialized)
        {
            return;
        }

        ApplyMuteSetting();
        Engine.Log.Info("Interstitial loading start=>");
        Mediation.LoadInterstitial(InterstitialAdUnitId);
    }

    private void LoadRewarded()
    {
        ApplyMuteSetting();
        Engine.Log.Info("Rewarded loading start=>");
        Mediation.LoadRewarded(RewardedAdUnitId);
    }

    private void OnInterstitialLoaded(string unitId)
    {
        Engine.Log.Info("Interstitial ad loaded");
        InterRequestTime = 0;
    }

    private void OnInterstitialLoadFailed(string unitId, string error)
    {
        Engine.Log.Info($"Interstitial FailedToReceiveAd=>{error}");
        RetryInterstitial();
    }

    private void OnInterstitialDisplayFailed(string unitId, string error) => RetryInterstitial();

    private void RetryInterstitial()
    {
        // Counts 0, 1 and 2 pass, so three retries follow a first failure, five seconds apart; a
        // successful load sets the count back to 0.
        if (InterRequestTime < MaxInterstitialRetries)
        {
            InterRequestTime++;
            Invoke(LoadInterstitial, RetrySeconds);
        }
    }

    private void OnInterstitialHidden(string unitId)
    {
        Engine.Log.Info("Interstitial ad is dismissed=>");
        Invoke(LoadInterstitial, 0.5f);
    }

    private void OnRewardedLoaded(string unitId)
    {
        Engine.Log.Info("RewardedAd Loaded event");
        RewardRequestTime = 0;
    }

    private void OnRewardedLoadFailed(string unitId, string error)
    {
        Engine.Log.Info($"Rewarded Failed ToReceive with error code{error}");
        // Ends the wait of a caller whose video cannot come; with nobody waiting it does nothing.
        AnswerRewarded(false);
        // The limit itself still passes, so counts 0, 1 and 2 allow three retries.
        if (RewardRequestTime <= MaxRewardedRetries)
        {
            RewardRequestTime++;
            Invoke(LoadRewarded, RetrySeconds);
        }
    }

    private void OnRewardedDisplayFailed(string unitId, string error)
    {
        Engine.Log.Info($"RewardedAd FailedToShow with error code{error}");
        AnswerRewarded(false);
    }

    private void OnRewardedHidden(string unitId)
    {
        Engine.Log.Info("RewardedAd hidden event received");
        // If the reward was already received, Callback is null by now and this false reaches
        // nobody; a video closed without a reward gets its answer here.
        AnswerRewarded(false);
        LoadRewarded();
    }

    private void OnRewardReceived(string unitId)
    {
        Engine.Log.Info("Video event for EarnedReward=>");
        AnswerRewarded(true);
        RewardRequestTime = 0;
        LoadRewarded();
    }

    /// <summary>Hands the result to the waiting caller, once.</summary>
    private void AnswerRewarded(bool rewarded)
    {
        Action<bool>? waiting = Callback;
        // Cleared before the call, so a callback that asks for another video can store a new one
        // without losing it, and a second event cannot answer the same caller again.
        Callback = null;
        waiting?.Invoke(rewarded);
    }

    /// <summary>
    /// AmbulanceAnalytics uses the value as the parameter's key, so changing one of these strings
    /// starts a new key in the reports.
    /// </summary>
    private void Report(string value) => Engine.Reporter?.ReportEvent("Ads", value);

    /// <summary>What the ad manager keeps beyond any one instance: the unit ids in use and whether the banner shows.</summary>
    private sealed class AdsManagerShared
    {
        public string Interstitial = string.Empty;
        public string Rewarded = string.Empty;
    }
}
