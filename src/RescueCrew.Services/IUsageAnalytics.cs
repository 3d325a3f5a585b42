namespace RescueCrew.Services;

/// <summary>The usage statistics service that counts sessions.</summary>
public interface IUsageAnalytics
{
    bool IsInitialized { get; }

    void Initialize();
}
