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

    public bool IsLoaded { get; private set; }

    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void Load() => Change("loaded", () => IsLoaded = true);

    public void Show() => Change("shown", () => IsShown = true);

    public void Hide() => Change("hidden", () => IsShown = false);

    public void Destroy() => Change("destroyed", () =>
    {
        IsShown = false;
        IsDestroyed = true;
    });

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
