namespace RescueCrew.Platform.Core;

/// <summary>
/// Calls the components' lifecycle methods at the right moments. While a scene or a group of
/// objects is being built, waking is held back so that every setting is in place before Awake runs.
/// </summary>
internal sealed class ComponentLifecycle(Engine engine)
{
    private static readonly Action<Component> FixedUpdateCall = static c => c.FixedUpdate();
    private static readonly Action<Component> UpdateCall = static c => c.Update();
    private static readonly Action<Component> LateUpdateCall = static c => c.LateUpdate();

    private readonly List<Component> awake = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> heldBack = [];
    private int buildDepth;

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0)
        {
            return;
        }

        Component[] toWake = [.. heldBack];
        heldBack.Clear();
        foreach (Component c in toWake)
        {
            c.AwakeDeferred = false;
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            {
                Wake(c);
            }
        }
    }

    public void Added(Component c)
    {
        if (buildDepth > 0)
        {
            c.AwakeDeferred = true;
            heldBack.Add(c);
        }
        else if (c.SceneObject.ActiveInHierarchy)
        {
            Wake(c);
        }
    }

    public void ObjectActivated(Component c)
    {
        if (c.AwakeDeferred)
        {
            return;
        }

        if (!c.HasAwoken)
        {
            Wake(c);
        }
        else if (c.WantsToBeLive)
        {
            Enable(c);
        }
    }

    public void ObjectDeactivated(Component c)
    {
        Disable(c);
        engine.Routines.StopAllOf(c);
    }

    public void EnabledChanged(Component c)
    {
        if (!c.HasAwoken)
        {
            return;
        }

        if (c.WantsToBeLive)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    public void Destroy(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        Disable(c);
        engine.Routines.StopAllOf(c);
        if (c.HasAwoken)
        {
            try
            {
                c.OnDestroy();
            }
            catch (Exception e) when (engine.CatchComponentErrors)
            {
                engine.ReportError(c, nameof(Component.OnDestroy), e);
            }
        }

        c.IsDestroyed = true;
        engine.HierarchyChanged();
    }

    public void RunPendingStarts()
    {
        // Starts may add components whose own Start must still come before the first update.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Component c = pendingStart[i];
            c.StartQueued = false;
            if (!c.IsLive || c.HasStarted)
            {
                continue;
            }

            c.HasStarted = true;
            try
            {
                c.Start();
            }
            catch (Exception e) when (engine.CatchComponentErrors)
            {
                engine.ReportError(c, nameof(Component.Start), e);
            }
        }

        pendingStart.Clear();
    }

    public void FixedUpdate() => RunPhase(FixedUpdateCall, nameof(Component.FixedUpdate));

    public void Update() => RunPhase(UpdateCall, nameof(Component.Update));

    public void LateUpdate() => RunPhase(LateUpdateCall, nameof(Component.LateUpdate));

    /// <summary>Forgets destroyed components; run at the end of the frame, outside every loop over them.</summary>
    public void Compact() => awake.RemoveAll(static c => c.IsDestroyed);

    private void RunPhase(Action<Component> call, string phase)
    {
        // Components added during the pass wait for the next frame, as their Start has not run yet.
        int count = awake.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = awake[i];
            if (!c.IsLive || !c.HasStarted)
            {
                continue;
            }

            try
            {
                call(c);
            }
            catch (Exception e) when (engine.CatchComponentErrors)
            {
                engine.ReportError(c, phase, e);
            }
        }
    }

    private void Wake(Component c)
    {
        if (c.HasAwoken)
        {
            return;
        }

        c.HasAwoken = true;
        awake.Add(c);
        try
        {
            c.Awake();
        }
        catch (Exception e) when (engine.CatchComponentErrors)
        {
            engine.ReportError(c, nameof(Component.Awake), e);
        }

        if (c.WantsToBeLive)
        {
            Enable(c);
        }
    }

    private void Enable(Component c)
    {
        if (c.IsLive)
        {
            return;
        }

        c.IsLive = true;
        if (!c.HasStarted && !c.StartQueued)
        {
            c.StartQueued = true;
            pendingStart.Add(c);
        }

        try
        {
            c.OnEnable();
        }
        catch (Exception e) when (engine.CatchComponentErrors)
        {
            engine.ReportError(c, nameof(Component.OnEnable), e);
        }
    }

    private void Disable(Component c)
    {
        if (!c.IsLive)
        {
            return;
        }

        c.IsLive = false;
        try
        {
            c.OnDisable();
        }
        catch (Exception e) when (engine.CatchComponentErrors)
        {
            engine.ReportError(c, nameof(Component.OnDisable), e);
        }
    }
}
