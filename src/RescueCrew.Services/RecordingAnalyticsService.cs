namespace RescueCrew.Services;

/// <summary>Keeps every event in memory: for tests, and until a real service is set up.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    private readonly List<AnalyticsEvent> events = [];

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public int SendCount { get; private set; }

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        events.Add(new AnalyticsEvent(name, new Dictionary<string, string>(parameters)));

    public void SendNow() => SendCount++;
}
