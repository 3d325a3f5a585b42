using RescueCrew.Platform.Core;

namespace RescueCrew.Services;

/// <summary>
/// Loads house ads of one kind for one stand-in service: they arrive after the load delay, or fail as the
/// settings ask. Attempts are counted for the whole kind, so "the first N loads fail" spans every unit of it.
/// </summary>
internal sealed class HouseAdLoader(string kind, HouseAdSettings settings, ServiceClock clock, EngineLog log)
{
    private int attempts;

    public string Kind => kind;

    public HouseAdSettings Settings => settings;

    public ServiceClock Clock => clock;

    public EngineLog Log => log;

    public void Load(string unitId, bool initialised, Action onLoaded, Action<string> onFailed)
    {
        // Refused on the spot, without going to the network, so these do not count as attempts.
        string? refusal = !initialised ? HouseAdErrors.NotInitialised
            : !settings.Enabled ? HouseAdErrors.SwitchedOff
            : null;
        if (refusal != null)
        {
            log.Warning($"House {kind} '{unitId}' not loaded: {refusal}");
            clock.After(0f, () => onFailed(refusal));
            return;
        }

        attempts++;
        bool fails = settings.FailLoadsAlways || attempts <= settings.FailingLoads;
        clock.After(settings.LoadDelaySeconds, () =>
        {
            if (fails)
            {
                log.Info($"House {kind} '{unitId}' failed to load: {HouseAdErrors.NoFill}");
                onFailed(HouseAdErrors.NoFill);
            }
            else
            {
                log.Info($"House {kind} '{unitId}' loaded");
                onLoaded();
            }
        });
    }
}
