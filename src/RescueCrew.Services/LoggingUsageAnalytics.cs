using RescueCrew.Platform.Core;

namespace RescueCrew.Services;

/// <summary>The desktop's usage statistics: the session start goes to the game's own log, and nowhere else.</summary>
public sealed class LoggingUsageAnalytics(EngineLog log) : IUsageAnalytics
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        log.Info("Usage analytics: session started (kept in this log only, nothing is sent)");
    }
}
