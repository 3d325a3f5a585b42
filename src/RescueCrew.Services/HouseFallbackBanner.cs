using RescueCrew.Platform.Core;

namespace RescueCrew.Services;

/// <summary>A fallback banner that only logs and remembers what it was asked: the desktop shows no banner.</summary>
public sealed class HouseFallbackBanner : IFallbackBanner
{
    private readonly string unitId;
    private readonly EngineLog log;

    internal HouseFallbackBanner(string unitId, EngineLog log)
    {
        this.unitId = unitId;
        this.log = log;
    }

    public bool IsDestroyed { get; private set; }

    public void Load() => Change("loaded", static () => { });

    public void Destroy() => Change("destroyed", () => IsDestroyed = true);

    private void Change(string change, Action apply)
    {
        if (IsDestroyed)
        {
            log.Warning($"House fallback banner '{unitId}' not {change}: it was destroyed");
            return;
        }

        apply();
        log.Info($"House fallback banner '{unitId}' {change}");
    }
}
