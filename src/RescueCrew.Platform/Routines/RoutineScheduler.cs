using System.Collections;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Routines;

/// <summary>Runs every component's timed routines once a frame, after the updates.</summary>
public sealed class RoutineScheduler
{
    private readonly Engine engine;
    private readonly List<Routine> routines = [];

    internal RoutineScheduler(Engine engine)
    {
        this.engine = engine;
    }

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (Routine r in routines)
            {
                if (r.IsRunning)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Starts a routine and runs it at once up to its first wait.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            engine.Log.Warning($"Routine of {owner.GetType().Name} on '{owner.SceneObject.Name}' not started: the object is inactive");
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAllOf(Component owner)
    {
        foreach (Routine r in routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal void Tick()
    {
        // Routines started during the pass have run to their first wait already; they are checked too,
        // and their waits keep them from running twice in one frame.
        for (int i = 0; i < routines.Count; i++)
        {
            Routine r = routines[i];
            if (r.IsRunning && r.IsReady(engine.Time))
            {
                Advance(r);
            }
        }
    }

    internal void Compact() => routines.RemoveAll(static r => !r.IsRunning);

    private void Advance(Routine routine)
    {
        try
        {
            routine.Advance(engine.Time);
        }
        catch (Exception e) when (engine.CatchComponentErrors)
        {
            routine.Stop();
            engine.ReportError(routine.Owner, "a routine", e);
        }
    }
}
