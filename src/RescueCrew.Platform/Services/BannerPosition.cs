/*
 * Names the screen places a banner can take, currently top centre.
 */
namespace RescueCrew.Platform.Services;

public enum BannerPosition
{
    TopCenter,
}
