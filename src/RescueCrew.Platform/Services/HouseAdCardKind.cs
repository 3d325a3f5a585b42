/*
 * Tells interstitial cards from rewarded ones in AutoClosingHouseAdPresenter's record.
 */
namespace RescueCrew.Platform.Services;

public enum HouseAdCardKind
{
    Interstitial,
    Rewarded,
}
