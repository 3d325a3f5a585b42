/*
 * Lists the places a banner can take; TopCenter is also the default value.
 */
namespace RescueCrew.Services;

public enum BannerPosition
{
    TopCenter,
}
