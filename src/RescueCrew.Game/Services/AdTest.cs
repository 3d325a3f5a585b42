using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Services;

/// <summary>Sits on the ad manager's object and forwards to the fallback network.</summary>
public sealed class AdTest : Component
{

    public void TestBannerShow() => Engine.FallbackAds?.ShowBanner();

    public void TestBannerHide() => Engine.FallbackAds?.HideBanner();

    public void TestInterstitalShow() => Engine.FallbackAds?.ShowInterstitial();

    public void TestLovinReward() => Engine.Ads?.ShowInterstitial();

    public void TestLovinInter()
    {
    }

    protected override void Awake() => Engine.Services.Set(this);
}
