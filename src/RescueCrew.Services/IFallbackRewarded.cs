namespace RescueCrew.Services;

/// <summary>One rewarded ad of the fallback network. A show with nothing loaded does nothing.</summary>
public interface IFallbackRewarded
{
    /// <summary>The child watched to the end; comes before <see cref="Closed"/>.</summary>
    event Action? RewardEarned;

    event Action? Closed;

    bool IsLoaded { get; }

    void Load();

    void Show();
}
