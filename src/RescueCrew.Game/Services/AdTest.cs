using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Services;

/// <summary>Sits on the ad manager's object and forwards to the fallback network.</summary>
public sealed class AdTest : Component
{
    public static AdTest? Instance
    {
        get => Engine.Current.Statics.Get<AdTest>();
        set => Engine.Current.Statics.Set(value);
    }

    public void TestBannerShow() => AdMob.Instance?.ShowBanner();

    public void TestBannerHide() => AdMob.Instance?.HideBanner();

    public void TestInterstitalShow() => AdMob.Instance?.ShowInterstitial();

    public void TestLovinReward() => AdsManager.Instance?.ShowInterstitial();

    public void TestLovinInter()
    {
    }

    protected override void Awake() => Instance = this;
}
