using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Storage;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Core;

/// <summary>
/// The running game world: scenes, objects, time, routines and tweens. The caller steps it one frame
/// at a time; a frame runs input, fixed steps (components, then physics), pending starts, updates,
/// routines, tweens, the frame systems, late updates, and finally the destroys and scene load it asked for.
/// </summary>
public sealed class Engine
{
    private readonly List<EngineSystem> systems = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new EngineLog();
        CatchComponentErrors = options.CatchComponentErrors;
        Random = new SharedRandom(options.RandomSeed);
        Lifecycle = new ComponentLifecycle(this);
        Handlers = new HandlerCalls(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        Scenes = new SceneManager(this);
        PersistentScene = new Scene(this, "DontDestroyOnLoad", -1);
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        Audio = new AudioSystem(this);
        Pointer = AddSystem(new PointerInput());
        Keys = AddSystem(new KeyboardInput());
        Particles = AddSystem(new ParticleSimulation());
        Triggers = AddSystem(new TriggerVolumes());
        Physics = AddSystem(new PhysicsWorld());
    }

    public EngineLog Log { get; }

    public EngineTime Time { get; } = new();

    public SharedRandom Random { get; }

    public ServiceTable Services { get; } = new();

    public SceneManager Scenes { get; }

    public SceneCatalogue Catalogue => Scenes.Catalogue;

    public Scene ActiveScene => Scenes.ActiveScene;

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    public RoutineScheduler Routines { get; }

    public TweenManager Tweens { get; }

    /// <summary>The saved progress and settings.</summary>
    public IPreferenceStore Preferences { get; }

    public AudioSystem Audio { get; }

    /// <summary>The size of the view the game draws into.</summary>
    public ViewScreen Screen { get; } = new();

    /// <summary>The child's finger: the window or the driver queues presses here.</summary>
    public PointerInput Pointer { get; }

    /// <summary>The keys (and gamepad) the window reports as held.</summary>
    public KeyboardInput Keys { get; }

    public ParticleSimulation Particles { get; }

    /// <summary>Box colliders meeting as trigger volumes, checked every fixed step.</summary>
    public TriggerVolumes Triggers { get; }

    /// <summary>The 2D physics world of bodies, colliders and joints, stepped every fixed step.</summary>
    public PhysicsWorld Physics { get; }

    public DeviceInfo Device { get; } = new();

    public bool CatchComponentErrors { get; }

    /// <summary>How many component errors were caught and logged.</summary>
    public int ErrorCount { get; private set; }

    public bool InFrame { get; private set; }

    public bool QuitRequested { get; private set; }

    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>How the systems tell handlers on an object what happened.</summary>
    internal HandlerCalls Handlers { get; }

    /// <summary>
    /// Moves on whenever an object gains or loses a component or changes parent, so that a system that keeps what it
    /// found in the hierarchy (the physics: the body a collider belongs to, who hears its contacts) knows when to look again.
    /// </summary>
    internal int HierarchyVersion { get; private set; }

    /// <summary>
    /// Moves on whenever a component is switched on or off (with its object or by itself) or destroyed, or an object
    /// gains or loses a component or a parent: a frame that leaves it where it was changed nothing in what the scene
    /// holds, only where things are and how they look, which is what the bench calls a steady frame.
    /// </summary>
    public long SceneChanges { get; private set; }

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Engine = this;
        systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (EngineSystem s in systems)
        {
            if (s is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Runs one frame of the given length in real seconds.</summary>
    public void Step(float seconds)
    {
        InFrame = true;
        try
        {
            Time.BeginFrame(seconds);
            foreach (EngineSystem s in systems)
            {
                s.OnInput();
            }

            Lifecycle.RunPendingStarts();
            while (Time.TryBeginFixedStep())
            {
                Lifecycle.FixedUpdate();
                foreach (EngineSystem s in systems)
                {
                    s.OnFixedStep();
                }

                Time.EndFixedStep();
            }

            Lifecycle.RunPendingStarts();
            Lifecycle.Update();
            Routines.Tick();
            Tweens.Update(Time.DeltaTime);
            foreach (EngineSystem s in systems)
            {
                s.OnFrame();
            }

            Audio.Update();
            Lifecycle.LateUpdate();
        }
        finally
        {
            Time.EndFixedStep();
            InFrame = false;
        }

        EndOfFrame();
    }

    public SceneObject CreateObject(string name, Transform? parent = null) =>
        (parent?.SceneObject.Scene ?? ActiveScene).CreateObject(name, parent);

    /// <summary>
    /// Builds a group of objects (a prefab) with waking held back until the builder returns,
    /// so that every component sees its settings in Awake.
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        T result = default!;
        Build(() => { result = build(); });
        return result;
    }

    public void Build(Action build)
    {
        Lifecycle.BeginBuild();
        try
        {
            build();
        }
        catch (Exception e) when (CatchComponentErrors)
        {
            ErrorCount++;
            Log.Error($"Building objects failed: {e}");
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>Removes the object and its children at the end of the frame (at once between frames).</summary>
    public void Destroy(SceneObject? target)
    {
        if (target == null || target.IsDestroyed || target.DestroyRequested)
        {
            return;
        }

        target.DestroyRequested = true;
        if (InFrame)
        {
            destroyQueue.Add(target);
        }
        else
        {
            DestroyNow(target);
        }
    }

    /// <summary>Removes one component from its object at the end of the frame (at once between frames).</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed)
        {
            return;
        }

        if (InFrame)
        {
            componentDestroyQueue.Add(component);
        }
        else
        {
            DestroyNow(component);
        }
    }

    /// <summary>Keeps the object (the top of its hierarchy) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject target)
    {
        SceneObject root = target.Transform.Root.SceneObject;
        if (root.Scene != PersistentScene)
        {
            root.MoveToScene(PersistentScene);
        }
    }

    /// <summary>Components of the type in the active scene and in the kept objects, skipping inactive ones unless asked.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        FindObjectsOfType(found, includeInactive);
        return found;
    }

    /// <summary>The same, into a list the caller keeps, so that a search every frame leaves no garbage.</summary>
    public void FindObjectsOfType<T>(List<T> found, bool includeInactive = false) where T : class
    {
        found.Clear();
        foreach (SceneObject root in ActiveScene.Roots)
        {
            root.CollectInChildren(found, includeInactive);
        }

        foreach (SceneObject root in PersistentScene.Roots)
        {
            root.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The first component of the type, in the order <see cref="FindObjectsOfType{T}(bool)"/> lists them.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        FirstInScene<T>(ActiveScene, includeInactive) ?? FirstInScene<T>(PersistentScene, includeInactive);

    /// <summary>The first active object with the name, searching the active scene then the kept objects.</summary>
    public SceneObject? Find(string name) => FindObject(static (o, name) => o.Name == name, name, includeInactive: false);

    public SceneObject? FindWithTag(string tag) => FindObject(static (o, tag) => o.Tag == tag, tag, includeInactive: false);

    public SceneObject? FindObject(Func<SceneObject, bool> match, bool includeInactive = false) =>
        FindObject(static (o, match) => match(o), match, includeInactive);

    /// <summary>The same with what the match needs passed in, so that a search made every frame leaves no garbage.</summary>
    public SceneObject? FindObject<TState>(Func<SceneObject, TState, bool> match, TState state, bool includeInactive = false) =>
        FindInScene(ActiveScene, match, state, includeInactive) ?? FindInScene(PersistentScene, match, state, includeInactive);

    /// <summary>Asks the program to close after this frame; the desktop window reads it.</summary>
    public void Quit() => QuitRequested = true;

    internal void HierarchyChanged()
    {
        HierarchyVersion++;
        SceneChanges++;
    }

    internal void ComponentSwitched() => SceneChanges++;

    internal void ReportError(Component c, string phase, Exception e)
    {
        ErrorCount++;
        Log.Error($"{c.GetType().Name} on '{c.SceneObject.Name}' failed in {phase}: {e}");
    }

    internal void Guard(Component c, string phase, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (CatchComponentErrors)
        {
            ReportError(c, phase, e);
        }
    }

    internal void SceneUnloading(Scene scene)
    {
        foreach (EngineSystem s in systems)
        {
            s.OnSceneUnloading(scene);
        }
    }

    internal void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        DestroyTree(target);
        if (target.Transform.Parent == null)
        {
            target.LeaveRoots();
        }

        target.Transform.DetachFromParentForDestroy();
    }

    private void DestroyNow(Component component)
    {
        Lifecycle.Destroy(component);
        component.SceneObject.RemoveComponent(component);
    }

    private static T? FirstInScene<T>(Scene scene, bool includeInactive) where T : class
    {
        foreach (SceneObject root in scene.Roots)
        {
            T? found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindInScene<TState>(Scene scene, Func<SceneObject, TState, bool> match, TState state, bool includeInactive)
    {
        foreach (SceneObject root in scene.Roots)
        {
            SceneObject? found = FindBelow(root, match, state, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindBelow<TState>(SceneObject o, Func<SceneObject, TState, bool> match, TState state, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveInHierarchy)
        {
            return null;
        }

        if (match(o, state))
        {
            return o;
        }

        foreach (Transform child in o.Transform.ChildList)
        {
            SceneObject? found = FindBelow(child.SceneObject, match, state, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private void DestroyTree(SceneObject target)
    {
        target.DestroyRequested = true;
        foreach (Component c in target.ComponentList.ToArray())
        {
            Lifecycle.Destroy(c);
        }

        foreach (Transform child in target.Transform.Children.ToArray())
        {
            DestroyTree(child.SceneObject);
        }

        target.IsDestroyed = true;
    }

    private void EndOfFrame()
    {
        // Destroy handlers may destroy more objects; they are handled in the same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
        foreach (Component component in componentDestroyQueue)
        {
            DestroyNow(component);
        }

        componentDestroyQueue.Clear();
        if (Scenes.LoadPending())
        {
            // The new scene is drawn before the next frame: its scripts set it up first, as they would at launch.
            Lifecycle.RunPendingStarts();
        }

        Lifecycle.Compact();
        Routines.Compact();
    }
}
