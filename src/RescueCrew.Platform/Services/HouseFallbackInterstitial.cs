/*
 * Shows an interstitial from a house ad slot, and falls back to the presenter's own card when the
 * slot gives null.
 */
namespace RescueCrew.Platform.Services;

public sealed class HouseFallbackInterstitial : IFallbackInterstitial
{
    private readonly HouseAdSlot slot;
    private readonly Func<bool> isNetworkInitialized;
    private readonly IHouseAdPresenter presenter;

    internal HouseFallbackInterstitial(HouseAdSlot slot, Func<bool> isNetworkInitialized, IHouseAdPresenter presenter)
    {
        this.slot = slot;
        this.isNetworkInitialized = isNetworkInitialized;
        this.presenter = presenter;
    }

    public bool IsLoaded => slot.IsReady;

    /// <summary>
    /// The delegate is called on every load, so initialization that finishes after construction
    /// still counts.
    /// </summary>
    public void Load() => slot.Load(isNetworkInitialized());

    public void Show()
    {
        if (slot.TakeForShow(presenter) == null)
        {
            // This network's interstitial tells nobody when it closes.
            presenter.ShowInterstitialCard(onClosed: static () => { });
        }
    }
}
