/*
 * Tells interstitial cards from rewarded ones in a presenter's record of shown cards.
 */
namespace RescueCrew.Services;

public enum HouseAdCardKind
{
    Interstitial,
    Rewarded,
}
