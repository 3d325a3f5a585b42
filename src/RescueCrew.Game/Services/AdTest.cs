using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Services;

/// <summary>Sits on the ad manager's object and forwards to the fallback network.</summary>
public sealed class AdTest : Component
{

    public void TestInterstitalShow() => Engine.FallbackAds?.ShowInterstitial();

    protected override void Awake() => Engine.Services.Set(this);
}
