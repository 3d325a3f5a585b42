namespace RescueCrew.Platform.Core;

/// <summary>
/// Tells the handlers of one kind on an object what happened, as the systems tell of touches, triggers and particle
/// hits: from a snapshot taken first, so that a handler may add or remove components, kept in one list from call to
/// call, so that telling leaves no garbage. A handler switched off by an earlier one is skipped; one that throws is
/// logged like any component's error.
/// </summary>
internal sealed class HandlerCalls(Engine engine)
{
    // A handler may make the engine tell others in turn: each call works in the part of the list past where it began.
    private readonly List<Component> snapshot = [];

    public void Tell<THandler, TArgument>(SceneObject target, string phase, TArgument argument, Action<THandler, TArgument> call)
        where THandler : class
    {
        int start = snapshot.Count;
        IReadOnlyList<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler && !components[i].IsDestroyed)
            {
                snapshot.Add(components[i]);
            }
        }

        int end = snapshot.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                Component component = snapshot[i];
                if (!component.IsActiveAndEnabled || component is not THandler handler)
                {
                    continue;
                }

                try
                {
                    call(handler, argument);
                }
                catch (Exception e) when (engine.CatchComponentErrors)
                {
                    engine.ReportError(component, phase, e);
                }
            }
        }
        finally
        {
            snapshot.RemoveRange(start, snapshot.Count - start);
        }
    }
}
