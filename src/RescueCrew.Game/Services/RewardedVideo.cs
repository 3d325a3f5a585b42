using RescueCrew.Game.Flow;
using RescueCrew.Game.Parents;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Services;

/// <summary>
/// Asking for a rewarded video on a button's behalf: with a parent's ads off the reward comes at once, with the ads
/// stopped nothing happens, and otherwise the ad manager plays one and a video seen through grants the reward.
/// </summary>
public static class RewardedVideo
{
    public static void Ask(Component button, Action reward)
    {
        Engine engine = button.Engine;
        if (ParentsSettings.HouseAdsOff(engine.Preferences))
        {
            engine.Log.Info("Ads are switched off by a parent: the reward comes without a video");
            reward();
            return;
        }

        if (engine.Preferences.GetInt(PreferenceKeys.AdsStop) != 0)
        {
            return;
        }

        if (engine.FallbackAds is { } fallback)
        {
            fallback.CallBackObject = button.SceneObject;
        }

        engine.Ads?.ShowRewardedAd(seen =>
        {
            if (seen)
            {
                engine.Log.Info("video ad successfully seen");
                reward();
            }
            else
            {
                engine.Log.Info("video ad successfully not seen");
            }
        });
    }
}
