/*
 * Keeps one slot per ad unit, in separate tables for interstitials and rewarded ads, and turns
 * what slots and presenter report into events carrying the unit id. A load goes through the unit's
 * slot to the loader of its kind, which answers through the clock. A show takes the ad out of the
 * slot, then hands over to the presenter. Initialize has to report back before the first load,
 * since an earlier load is answered with a failure.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Services;

/// <summary>
/// The desktop's ad mediation: it behaves like the phone's service (answers later, can fail) but its ads are
/// the game's own house-ad cards and nothing goes over the network.
/// </summary>
public sealed class HouseAdMediationService : IAdMediationService
{
    private readonly ServiceClock clock;
    private readonly IHouseAdPresenter presenter;
    private readonly HouseAdSettings settings;
    private readonly EngineLog log;
    /// <summary>
    /// One loader per kind, shared by its units, because the loader counts the attempts: with
    /// FailingLoads = 1, the first interstitial load and the first rewarded load both fail,
    /// whatever their units.
    /// </summary>
    private readonly HouseAdLoader interstitialLoader;
    private readonly HouseAdLoader rewardedLoader;
    /// <summary>
    /// Ordinal keys make ids that differ only in case separate units. Entries stay once added, so a
    /// slot keeps its state between calls.
    /// </summary>
    private readonly Dictionary<string, HouseAdSlot> interstitials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HouseAdSlot> rewardedAds = new(StringComparer.Ordinal);

    public HouseAdMediationService(ServiceClock clock, IHouseAdPresenter presenter, HouseAdSettings settings, EngineLog log)
    {
        this.clock = clock;
        this.presenter = presenter;
        this.settings = settings;
        this.log = log;
        interstitialLoader = new HouseAdLoader("interstitial", settings, clock, log);
        rewardedLoader = new HouseAdLoader("rewarded ad", settings, clock, log);
    }

    public event Action<string>? InterstitialLoaded;

    public event Action<string, string>? InterstitialLoadFailed;

    public event Action<string>? InterstitialHidden;

    public event Action<string, string>? InterstitialDisplayFailed;

    public event Action<string>? InterstitialRevenuePaid;

    public event Action<string>? RewardedLoaded;

    public event Action<string, string>? RewardedLoadFailed;

    public event Action<string>? RewardedHidden;

    public event Action<string, string>? RewardedDisplayFailed;

    public event Action<string>? RewardedRevenuePaid;

    public event Action<string>? RewardReceived;

    public bool IsInitialized { get; private set; }

    public bool IsMuted { get; private set; }

    public void SetSdkKey(string key)
    {
        // The key itself stays out of the log: log files get shared.
        log.Info("House ad mediation: SDK key set");
    }

    /// <summary>
    /// The flag is set before the callback runs, so onInitialized may start loading straight away.
    /// With ads switched off this still completes; the loads fail afterwards.
    /// </summary>
    public void Initialize(Action onInitialized) =>
        clock.After(settings.InitializeDelaySeconds, () =>
        {
            IsInitialized = true;
            log.Info(settings.Enabled ? "House ad mediation initialised" : "House ad mediation initialised with ads switched off");
            onInitialized();
        });

    public void SetMuted(bool muted) => IsMuted = muted;

    /// <summary>
    /// IsInitialized is read now, not when the answer is due: a load asked for too early fails and
    /// isn't repeated after initialisation.
    /// </summary>
    public void LoadInterstitial(string unitId) =>
        Slot(interstitials, interstitialLoader, unitId).Load(
            IsInitialized,
            () => InterstitialLoaded?.Invoke(unitId),
            error => InterstitialLoadFailed?.Invoke(unitId, error));

    public bool IsInterstitialReady(string unitId) => IsReady(interstitials, unitId);

    public void ShowInterstitial(string unitId)
    {
        // Taking the ad empties the slot even when the settings make the display fail. A unit not
        // loaded before gets a new slot here and is reported as not ready.
        string? problem = Slot(interstitials, interstitialLoader, unitId).TakeForShow(presenter);
        if (problem != null)
        {
            clock.After(0f, () => InterstitialDisplayFailed?.Invoke(unitId, problem));
            return;
        }

        presenter.ShowInterstitialCard(onClosed: () => clock.After(0f, () => InterstitialHidden?.Invoke(unitId)));
        // Reported for the card being presented, without waiting for it to close; if the presenter
        // closes it at once, the hidden event is queued first.
        clock.After(0f, () => InterstitialRevenuePaid?.Invoke(unitId));
    }

    public void LoadRewarded(string unitId) =>
        Slot(rewardedAds, rewardedLoader, unitId).Load(
            IsInitialized,
            () => RewardedLoaded?.Invoke(unitId),
            error => RewardedLoadFailed?.Invoke(unitId, error));

    public bool IsRewardedReady(string unitId) => IsReady(rewardedAds, unitId);

    public void ShowRewarded(string unitId)
    {
        string? problem = Slot(rewardedAds, rewardedLoader, unitId).TakeForShow(presenter);
        if (problem != null)
        {
            clock.After(0f, () => RewardedDisplayFailed?.Invoke(unitId, problem));
            return;
        }

        // Passed on through the clock even when the presenter calls back at once, so that the order holds: reward, then hidden.
        presenter.ShowRewardedCard(
            onWatchedToEnd: () => clock.After(0f, () => RewardReceived?.Invoke(unitId)),
            onClosed: () => clock.After(0f, () => RewardedHidden?.Invoke(unitId)));
        // Revenue doesn't depend on watching to the end: a card closed early still pays, but
        // brings no reward.
        clock.After(0f, () => RewardedRevenuePaid?.Invoke(unitId));
    }

    /// <summary>
    /// Looks up without creating, so asking about an unknown unit answers false and leaves the
    /// table unchanged.
    /// </summary>
    private static bool IsReady(Dictionary<string, HouseAdSlot> slots, string unitId) =>
        slots.TryGetValue(unitId, out HouseAdSlot? slot) && slot.IsReady;

    /// <summary>
    /// Callers must pair the table with the loader of the same kind, as the slot keeps that loader
    /// for good.
    /// </summary>
    private static HouseAdSlot Slot(Dictionary<string, HouseAdSlot> slots, HouseAdLoader loader, string unitId)
    {
        if (!slots.TryGetValue(unitId, out HouseAdSlot? slot))
        {
            slot = new HouseAdSlot(unitId, loader);
            slots.Add(unitId, slot);
        }

        return slot;
    }
}
