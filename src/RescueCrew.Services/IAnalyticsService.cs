namespace RescueCrew.Services;

/// <summary>Where the game's analytics events go.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);

    /// <summary>Sends what has been gathered without waiting for the next batch.</summary>
    void SendNow();
}
