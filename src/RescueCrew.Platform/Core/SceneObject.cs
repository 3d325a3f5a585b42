using System.Collections.Concurrent;
using System.Reflection;

namespace RescueCrew.Platform.Core;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a transform and the components that give it behaviour.
/// Objects are made by <see cref="Scene.CreateObject"/> and live until destroyed or until their scene unloads.
/// </summary>
public sealed class SceneObject
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MessageTargets = new();

    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(Engine engine, Scene scene, string name)
    {
        Engine = engine;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Engine Engine { get; }

    public Scene Scene { get; private set; }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True once the object has been removed from the game at the end of the frame it was destroyed in.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    internal IReadOnlyList<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    /// <summary>Switches the object on or off; its components are enabled or disabled at once, and routines of the ones switched off stop.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component and fills in its settings before it wakes.</summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        Engine.HierarchyChanged();
        configure?.Invoke(component);
        Engine.Lifecycle.Added(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on this object or below it, depth first, skipping inactive objects unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (Transform child in Transform.ChildList)
        {
            T? found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            T? found = t.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Runs the public parameterless method of that name on each component that has one.
    /// A name that no component answers to is logged and otherwise ignored.
    /// </summary>
    public void SendMessage(string methodName)
    {
        bool answered = false;
        foreach (Component c in components.ToArray())
        {
            MethodInfo? method = MessageTargets.GetOrAdd((c.GetType(), methodName), static key => GameMethod(key.Item1, key.Item2));
            if (method != null && !c.IsDestroyed)
            {
                answered = true;
                Engine.Guard(c, methodName, () => method.Invoke(c, null));
            }
        }

        if (!answered)
        {
            Engine.Log.Warning($"Message '{methodName}' sent to '{Name}' has no receiver; ignored");
        }
    }

    /// <summary>Removes the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    /// <summary>A public parameterless method of the component's own class; those every component has, such as StopAllRoutines, cannot be reached by name.</summary>
    private static MethodInfo? GameMethod(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        Type? declaredBy = method?.DeclaringType;
        return declaredBy == null || declaredBy == typeof(Component) || declaredBy == typeof(object) ? null : method;
    }

    internal void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                found.Add(match);
            }
        }

        foreach (Transform child in Transform.ChildList)
        {
            child.SceneObject.CollectInChildren(found, includeInactive);
        }
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        Engine.HierarchyChanged();
    }

    internal void RefreshActiveInHierarchy()
    {
        Transform? parent = Transform.Parent;
        bool nowActive = activeSelf && (parent == null || parent.SceneObject.ActiveInHierarchy);
        if (nowActive == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = nowActive;
        foreach (Component c in components.ToArray())
        {
            if (nowActive)
            {
                Engine.Lifecycle.ObjectActivated(c);
            }
            else
            {
                Engine.Lifecycle.ObjectDeactivated(c);
            }
        }

        foreach (Transform child in Transform.Children.ToArray())
        {
            child.SceneObject.RefreshActiveInHierarchy();
        }
    }

    internal int RootIndex() => Scene.Roots.IndexOf(this);

    internal void MoveRoot(int index)
    {
        Scene.Roots.Remove(this);
        Scene.Roots.Insert(Math.Clamp(index, 0, Scene.Roots.Count), this);
    }

    internal void LeaveRoots() => Scene.Roots.Remove(this);

    internal void JoinRoots()
    {
        if (!Scene.Roots.Contains(this))
        {
            Scene.Roots.Add(this);
        }
    }

    internal void JoinSceneOf(SceneObject other) => MoveToScene(other.Scene);

    /// <summary>Moves this object and its children into another scene, as when it is kept across scene loads.</summary>
    internal void MoveToScene(Scene scene)
    {
        bool wasRoot = Transform.Parent == null && Scene.Roots.Remove(this);
        Scene = scene;
        if (wasRoot)
        {
            scene.Roots.Add(this);
        }

        foreach (Transform child in Transform.ChildList)
        {
            child.SceneObject.MoveToScene(scene);
        }
    }
}
