using RescueCrew.Platform.Core;

namespace RescueCrew.Services;

/// <summary>
/// Delivers the platform services' answers on the main thread, in the frame, after a delay in real seconds.
/// A real service answers later and does not slow down with the game's time scale, so neither does this clock.
/// </summary>
public sealed class ServiceClock : EngineSystem
{
    private readonly PriorityQueue<Action, (double Due, long Order)> pending = new();
    private long nextOrder;

    /// <summary>Runs the action in the first frame at least this many real seconds from now; never inside this call.</summary>
    public void After(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Engine is null)
        {
            throw new InvalidOperationException("Add the service clock to the engine before asking it for a delay");
        }

        // NaN and negative delays mean "as soon as possible"; the order keeps equal times first come, first served.
        double delay = seconds > 0f ? seconds : 0.0;
        pending.Enqueue(action, (Engine.Time.UnscaledTime + delay, nextOrder++));
    }

    protected override void OnFrame()
    {
        double now = Engine.Time.UnscaledTime;

        // Answers scheduled by the answers run here wait for the next frame, so a chain of them cannot stall the frame.
        long firstScheduledDuringThisFrame = nextOrder;
        while (pending.TryPeek(out Action? action, out (double Due, long Order) when)
            && when.Due <= now
            && when.Order < firstScheduledDuringThisFrame)
        {
            pending.Dequeue();
            Run(action);
        }
    }

    private void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (Engine.CatchComponentErrors)
        {
            Engine.Log.Error($"A service notification failed: {e}");
        }
    }
}
