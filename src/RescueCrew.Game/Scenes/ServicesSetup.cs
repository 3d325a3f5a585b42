/*
 * Creates the scene objects that carry the ad and analytics components, and hands the key and unit
 * ids from the engine's AdSettings to AdsManager and AdMob, which use them when they start up.
 */
using RescueCrew.Game.Services;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Scenes;

/// <summary>Places the objects that live for the whole run: the ad manager and its helpers, analytics and the remote threshold.</summary>
public static class ServicesSetup
{
    public static void Add(Scene scene)
    {
        AdSettings ads = scene.Engine.OutsideServices.Ads;
        // AmbulanceAnalytics sends its object's name as the parameter value of each event, so
        // renaming this object changes the reported data.
        scene.CreateObject("AMAnalytics").AddComponent<AmbulanceAnalytics>();
        scene.CreateObject("Analytics").AddComponent<Analytics>();
        scene.CreateObject("AdsIds").AddComponent<AdsIds>();
        SceneObject manager = scene.CreateObject("AdsManager");
        manager.AddComponent<AdsManager>(m =>
        {
            m.MaxSdkKey = ads.MaxSdkKey;
            m.InterstitialAdUnitIdAndroid = ads.InterstitialAdUnitId;
            m.RewardedAdUnitIdAndroid = ads.RewardedAdUnitId;
        });
        manager.AddComponent<AdTest>();
        scene.CreateObject("AdMob").AddComponent<AdMob>(a =>
        {
            a.BannerId = ads.FallbackBannerId;
            a.InterstitialId = ads.FallbackInterstitialId;
            a.RewardId = ads.FallbackRewardId;
        });
        scene.CreateObject("TestRemote").AddComponent<TestRemote>();
    }
}
