/*
 * Creates the run's service objects in the scene it is given and copies the ad identifiers from
 * the current game services into them. Each call makes a new set, so it belongs in a scene built
 * once per run.
 */
using RescueCrew.Game.Services;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Scenes;

/// <summary>Places the objects that live for the whole run: the ad manager and its helpers, analytics and the remote threshold.</summary>
public static class ServicesSetup
{
    public static void Add(Scene scene)
    {
        // Read straight away, so the game services must be in place before the scene is built.
        AdSettings ads = GameServices.Current.Ads;
        scene.CreateObject("AMAnalytics").AddComponent<AMAnalytics>();
        scene.CreateObject("Analytics").AddComponent<Analytics>();
        scene.CreateObject("AdsIds").AddComponent<AdsIds>();
        SceneObject manager = scene.CreateObject("AdsManager");
        manager.AddComponent<AdsManager>(m =>
        {
            m.maxSdkKey = ads.MaxSdkKey;
            m.BannerAdUnitId_Android = ads.BannerAdUnitId;
            m.InterstitialAdUnitId_Android = ads.InterstitialAdUnitId;
            m.RewardedAdUnitId_Android = ads.RewardedAdUnitId;
        });
        manager.AddComponent<AdTest>();
        // Takes the fallback identifiers, while the manager above takes the main ones.
        scene.CreateObject("AdMob").AddComponent<AdMob>(a =>
        {
            a.BannerId = ads.FallbackBannerId;
            a.InterstitialId = ads.FallbackInterstitialId;
            a.RewardId = ads.FallbackRewardId;
        });
        scene.CreateObject("TestRemote").AddComponent<TestRemote>();
    }
}
