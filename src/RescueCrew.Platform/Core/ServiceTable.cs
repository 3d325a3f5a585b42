namespace RescueCrew.Platform.Core;

/// <summary>
/// The services the running engine holds for its game, one per type: a scene's service objects claim their
/// place when they wake, and records the game carries from scene to scene are made on first use. Engines side
/// by side never see each other's.
/// A reference to a component whose object was destroyed reads as null.
/// </summary>
public sealed class ServiceTable
{
    private readonly Dictionary<Type, object> values = [];

    public T? Get<T>() where T : class
    {
        if (!values.TryGetValue(typeof(T), out object? value))
        {
            return null;
        }

        if (value is Component { IsDestroyed: true })
        {
            values.Remove(typeof(T));
            return null;
        }

        return (T)value;
    }

    public void Set<T>(T? value) where T : class
    {
        if (value == null)
        {
            values.Remove(typeof(T));
        }
        else
        {
            values[typeof(T)] = value;
        }
    }

    /// <summary>The stored record, made on first access.</summary>
    public T GetOrCreate<T>(Func<T> create) where T : class
    {
        T? existing = Get<T>();
        if (existing != null)
        {
            return existing;
        }

        T made = create();
        values[typeof(T)] = made;
        return made;
    }

    /// <summary>
    /// A service waking up takes the reference, unless a live one holds it already: then the newcomer
    /// destroys its own object and false is returned.
    /// </summary>
    public bool ClaimOrDestroy<T>(T service) where T : Component
    {
        T? holder = Get<T>();
        if (holder != null && holder != service && !holder.SceneObject.DestroyRequested)
        {
            service.SceneObject.Destroy();
            return false;
        }

        values[typeof(T)] = service;
        return true;
    }
}
