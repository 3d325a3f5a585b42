namespace RescueCrew.Services;

/// <summary>
/// A presenter for tests and headless runs: it "shows" each card for the set time and closes it by itself;
/// rewarded cards are watched to the end unless the settings say the child closes them early.
/// </summary>
public sealed class AutoClosingHouseAdPresenter(ServiceClock clock, HouseAdSettings settings) : IHouseAdPresenter
{
    private readonly List<HouseAdCardKind> shown = [];

    public bool IsShowing { get; private set; }

    public IReadOnlyList<HouseAdCardKind> Shown => shown;

    public void ShowInterstitialCard(Action onClosed)
    {
        Begin(HouseAdCardKind.Interstitial);
        clock.After(settings.CardSeconds, () =>
        {
            IsShowing = false;
            onClosed();
        });
    }

    public void ShowRewardedCard(Action onWatchedToEnd, Action onClosed)
    {
        Begin(HouseAdCardKind.Rewarded);
        bool closedEarly = settings.RewardedClosedEarly;

        // A child who gives up closes the card halfway.
        clock.After(closedEarly ? settings.RewardedCardSeconds / 2f : settings.RewardedCardSeconds, () =>
        {
            IsShowing = false;
            if (!closedEarly)
            {
                onWatchedToEnd();
            }

            onClosed();
        });
    }

    private void Begin(HouseAdCardKind kind)
    {
        if (IsShowing)
        {
            throw new InvalidOperationException("A house ad card is already showing");
        }

        IsShowing = true;
        shown.Add(kind);
    }
}
