/*
 * Drives one slot for the fallback network: Load fills it once the network is initialised, and
 * Show empties it and hands the card to the presenter.
 */
namespace RescueCrew.Services;

public sealed class HouseFallbackInterstitial : IFallbackInterstitial
{
    private readonly HouseAdSlot slot;
    private readonly Action<Action> whenNetworkInitialised;
    private readonly IHouseAdPresenter presenter;

    internal HouseFallbackInterstitial(HouseAdSlot slot, Action<Action> whenNetworkInitialised, IHouseAdPresenter presenter)
    {
        this.slot = slot;
        this.whenNetworkInitialised = whenNetworkInitialised;
        this.presenter = presenter;
    }

    public bool IsLoaded => slot.IsReady;

    /// <summary>
    /// Passing true holds because the network runs this only after initialisation; the outcome
    /// shows in IsLoaded alone.
    /// </summary>
    public void Load() => whenNetworkInitialised(() => slot.Load(initialised: true));

    public void Show()
    {
        if (slot.TakeForShow(presenter) == null)
        {
            // This network's interstitial tells nobody when it closes.
            presenter.ShowInterstitialCard(onClosed: static () => { });
        }
    }
}
