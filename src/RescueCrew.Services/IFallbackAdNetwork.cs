namespace RescueCrew.Services;

/// <summary>The ad network the game falls back to when mediation has nothing to show.</summary>
public interface IFallbackAdNetwork
{
    void Initialize(Action onComplete);

    IFallbackBanner CreateBanner(string unitId, BannerPosition position);

    IFallbackInterstitial CreateInterstitial(string unitId);

    IFallbackRewarded CreateRewarded(string unitId);
}
