using RescueCrew.Platform.Core;

namespace RescueCrew.Services;

/// <summary>
/// The desktop's fallback ad network: like the phone's, its ads load later and can fail, but they are the
/// game's own house-ad cards and nothing goes over the network.
/// </summary>
public sealed class HouseAdNetwork : IFallbackAdNetwork
{
    private readonly ServiceClock clock;
    private readonly IHouseAdPresenter presenter;
    private readonly HouseAdSettings settings;
    private readonly EngineLog log;
    private readonly HouseAdLoader interstitialLoader;
    private readonly HouseAdLoader rewardedLoader;

    public HouseAdNetwork(ServiceClock clock, IHouseAdPresenter presenter, HouseAdSettings settings, EngineLog log)
    {
        this.clock = clock;
        this.presenter = presenter;
        this.settings = settings;
        this.log = log;
        interstitialLoader = new HouseAdLoader("fallback interstitial", settings, clock, log);
        rewardedLoader = new HouseAdLoader("fallback rewarded ad", settings, clock, log);
    }

    private readonly List<Action> waitingForInitialisation = [];

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onComplete) =>
        clock.After(settings.InitializeDelaySeconds, () =>
        {
            IsInitialized = true;
            log.Info(settings.Enabled ? "House fallback network initialised" : "House fallback network initialised with ads switched off");
            onComplete();
            foreach (Action waiting in waitingForInitialisation.ToArray())
            {
                waiting();
            }

            waitingForInitialisation.Clear();
        });

    public IFallbackBanner CreateBanner(string unitId, BannerPosition position)
    {
        log.Info($"House fallback banner '{unitId}' created at {position}; the desktop shows no banner");
        return new HouseFallbackBanner(unitId, log);
    }

    public IFallbackInterstitial CreateInterstitial(string unitId) =>
        new HouseFallbackInterstitial(new HouseAdSlot(unitId, interstitialLoader), WhenInitialised, presenter);

    public IFallbackRewarded CreateRewarded(string unitId) =>
        new HouseFallbackRewarded(new HouseAdSlot(unitId, rewardedLoader), WhenInitialised, presenter, clock);

    /// <summary>Like the real network, which starts itself on the first request, a load asked for early waits for initialisation.</summary>
    private void WhenInitialised(Action load)
    {
        if (IsInitialized)
        {
            load();
        }
        else
        {
            waitingForInitialisation.Add(load);
        }
    }
}
