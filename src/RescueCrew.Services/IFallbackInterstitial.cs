namespace RescueCrew.Services;

/// <summary>One interstitial of the fallback network. A show with nothing loaded does nothing.</summary>
public interface IFallbackInterstitial
{
    bool IsLoaded { get; }

    void Load();

    void Show();
}
