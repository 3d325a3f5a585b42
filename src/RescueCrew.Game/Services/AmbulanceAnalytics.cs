using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Game.Services;

/// <summary>
/// The reporter every scene calls for its analytics events. It lives for the whole run; callers
/// reach it through their engine (`Engine.Reporter`) and drop the event when there is no reporter.
/// </summary>
public sealed class AmbulanceAnalytics : Component
{

    /// <summary>Reports the event with its one parameter, keyed by the value, and sends it at once.</summary>
    public void ReportEvent(string eventName, string value) => Send(eventName, new Dictionary<string, string> { [value] = SceneObject.Name });

    private void Send(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        IAnalyticsService service = Engine.Analytics;
        service.LogEvent(eventName, parameters);
        service.SendNow();
    }

    protected override void Awake()
    {
        if (Engine.Services.ClaimOrDestroy(this))
        {
            Engine.DontDestroyOnLoad(SceneObject);
        }
    }
}
