namespace RescueCrew.Services;

/// <summary>
/// Draws the game's own full-screen "house ad" cards, which stand in for real ads on the desktop.
/// A card stays a few seconds and has a close button.
/// </summary>
public interface IHouseAdPresenter
{
    bool IsShowing { get; }

    void ShowInterstitialCard(Action onClosed);

    /// <summary>Watched to the end calls <paramref name="onWatchedToEnd"/> then <paramref name="onClosed"/>; closed early, only <paramref name="onClosed"/>.</summary>
    void ShowRewardedCard(Action onWatchedToEnd, Action onClosed);
}
