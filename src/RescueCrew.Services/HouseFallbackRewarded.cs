/*
 * Runs one rewarded ad from its slot: Load fills it once the network is initialised, and Show
 * takes the ad and passes the presenter's callbacks on as events.
 */
namespace RescueCrew.Services;

public sealed class HouseFallbackRewarded : IFallbackRewarded
{
    private readonly HouseAdSlot slot;
    private readonly Action<Action> whenNetworkInitialised;
    private readonly IHouseAdPresenter presenter;
    private readonly ServiceClock clock;

    internal HouseFallbackRewarded(HouseAdSlot slot, Action<Action> whenNetworkInitialised, IHouseAdPresenter presenter, ServiceClock clock)
    {
        this.slot = slot;
        this.whenNetworkInitialised = whenNetworkInitialised;
        this.presenter = presenter;
        this.clock = clock;
    }

    public event Action? RewardEarned;

    public event Action? Closed;

    public bool IsLoaded => slot.IsReady;

    public void Load() => whenNetworkInitialised(() => slot.Load(initialised: true));

    public void Show()
    {
        // A refusal is only logged by the slot; neither event follows it.
        if (slot.TakeForShow(presenter) == null)
        {
            // The clock keeps a presenter that calls back at once from raising events inside Show.
            presenter.ShowRewardedCard(
                onWatchedToEnd: () => clock.After(0f, () => RewardEarned?.Invoke()),
                onClosed: () => clock.After(0f, () => Closed?.Invoke()));
        }
    }
}
