/*
 * Carries each component from waking to destruction and decides which ones a frame calls. Added,
 * ObjectActivated and EnabledChanged lead to Wake or Enable: Wake runs Awake once and files the
 * component under the phases its class overrides, and Enable queues it for Start. The engine runs
 * pending starts before the fixed steps and again before Update, and the phase passes call only
 * components that are live and started. A destroyed component stays in the phase lists until
 * Compact removes it. Every BeginBuild needs its EndBuild, or waking stays held back.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RescueCrew.Platform.Core;

/// <summary>
/// Calls the components' lifecycle methods at the right moments. While a scene or a group of
/// objects is being built, waking is held back so that every setting is in place before Awake runs.
/// FixedUpdate, Update and LateUpdate go only to components whose class has one of its own: a scene
/// full of colliders and bodies does not pay a call per component per frame for nothing.
/// </summary>
internal sealed class ComponentLifecycle(Engine engine)
{
    private static readonly Action<Component> FixedUpdateCall = static c => c.FixedUpdate();
    private static readonly Action<Component> UpdateCall = static c => c.Update();
    private static readonly Action<Component> LateUpdateCall = static c => c.LateUpdate();
    /// <summary>
    /// Static, so engines on different threads share it, and the reflection in PhasesOf is not
    /// repeated for each component of a class.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Phases> PhasesOfType = new();

    // Each in the order the components woke, which is the order they are called in.
    private readonly List<Component> fixedUpdating = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> heldBack = [];
    private int buildDepth;
    private bool anyDestroyed;

    [Flags]
    private enum Phases
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
    }

    public void BeginBuild() => buildDepth++;

    /// <summary>
    /// Builds nest: at a depth of 2, the inner call only lowers it to 1 and returns, and the outer
    /// one wakes what both added.
    /// </summary>
    public void EndBuild()
    {
        if (--buildDepth > 0)
        {
            return;
        }

        // Copied because an Awake may run a build of its own, which fills and empties heldBack
        // while this loop is still going.
        Component[] toWake = [.. heldBack];
        heldBack.Clear();
        foreach (Component c in toWake)
        {
            // Cleared even when the object is inactive, or ObjectActivated would go on skipping
            // the component and it would never wake.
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
        // Switching off just the component, through EnabledChanged, leaves its routines running;
        // deactivating its object ends them.
        engine.Routines.StopAllOf(c);
    }

    public void EnabledChanged(Component c)
    {
        // Before Awake the changed flag is enough, as Wake reads it through WantsToBeLive.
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

        // Set after the handlers, so OnDisable and OnDestroy still see IsDestroyed as false.
        c.IsDestroyed = true;
        anyDestroyed = true;
        engine.HierarchyChanged();
    }

    public void RunPendingStarts()
    {
        // Starts may add components whose own Start must still come before the first update.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Component c = pendingStart[i];
            // Cleared before the check, so a component disabled while waiting is queued afresh
            // when it is next enabled.
            c.StartQueued = false;
            if (!c.IsLive || c.HasStarted)
            {
                continue;
            }

            // Set before the call, so a Start that throws is not tried again.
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

    public void FixedUpdate() => RunPhase(fixedUpdating, FixedUpdateCall, nameof(Component.FixedUpdate));

    public void Update() => RunPhase(updating, UpdateCall, nameof(Component.Update));

    public void LateUpdate() => RunPhase(lateUpdating, LateUpdateCall, nameof(Component.LateUpdate));

    /// <summary>Forgets destroyed components; run at the end of the frame, outside every loop over them.</summary>
    public void Compact()
    {
        if (!anyDestroyed)
        {
            return;
        }

        anyDestroyed = false;
        foreach (List<Component> phase in (ReadOnlySpan<List<Component>>)[fixedUpdating, updating, lateUpdating])
        {
            phase.RemoveAll(static c => c.IsDestroyed);
        }
    }

    /// <summary>Which of the per-frame methods the class (or a class it comes from, below Component) has its own of.</summary>
    private static Phases PhasesOf(Type type)
    {
        Phases phases = Phases.None;
        if (Overrides(type, nameof(Component.FixedUpdate)))
        {
            phases |= Phases.FixedUpdate;
        }

        if (Overrides(type, nameof(Component.Update)))
        {
            phases |= Phases.Update;
        }

        if (Overrides(type, nameof(Component.LateUpdate)))
        {
            phases |= Phases.LateUpdate;
        }

        return phases;
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            MethodInfo? method = t.GetMethod(name, declared, Type.EmptyTypes);
            // An override traces back to Component; a method that merely shares the name, declared
            // with new, is its own base definition and does not count.
            if (method is { IsVirtual: true } && method.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }

        return false;
    }

    private void RunPhase(List<Component> components, Action<Component> call, string phase)
    {
        // Components added during the pass wait for the next frame, as their Start has not run yet.
        int count = components.Count;
        // The list cannot shrink during the pass, since removal waits for Compact; a component
        // disabled or destroyed meanwhile is passed over because IsLive is already false.
        for (int i = 0; i < count; i++)
        {
            Component c = components[i];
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

        // Set first, so that an Awake which deactivates and reactivates its own object does not
        // wake the component twice.
        c.HasAwoken = true;
        Phases phases = PhasesOfType.GetOrAdd(c.GetType(), PhasesOf);
        if (phases.HasFlag(Phases.FixedUpdate))
        {
            fixedUpdating.Add(c);
        }

        if (phases.HasFlag(Phases.Update))
        {
            updating.Add(c);
        }

        if (phases.HasFlag(Phases.LateUpdate))
        {
            lateUpdating.Add(c);
        }

        try
        {
            c.Awake();
        }
        catch (Exception e) when (engine.CatchComponentErrors)
        {
            engine.ReportError(c, nameof(Component.Awake), e);
        }

        // Checked after Awake, which may have switched the component or its object off; it then
        // stays in the phase lists, idle until enabled.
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

        // Set before OnEnable, so a nested enable returns at the check above and OnEnable can
        // already use what asks for IsActiveAndEnabled, as AudioSource.Play does.
        c.IsLive = true;
        engine.ComponentSwitched();
        // A component enabled, disabled and enabled again before its Start still has one entry in
        // pendingStart.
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

        // Already false when OnDisable runs, so disabling again from inside it does nothing.
        c.IsLive = false;
        engine.ComponentSwitched();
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
