namespace RescueCrew.Platform.Core;

/// <summary>
/// A part of the engine that takes its turn in every frame (input, physics, trigger volumes, particles).
/// Systems run in the order they were added to the engine.
/// </summary>
public abstract class EngineSystem
{
    public Engine Engine { get; internal set; } = null!;

    /// <summary>First thing in a frame: pointer and key events reach components here.</summary>
    protected internal virtual void OnInput()
    {
    }

    /// <summary>After the components' FixedUpdate in each fixed step: the physics step and its reports.</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    /// <summary>After updates, routines and tweens, before LateUpdate: particles and animators advance.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Before the objects of a scene are destroyed because another scene is loading.</summary>
    protected internal virtual void OnSceneUnloading(Scene scene)
    {
    }
}
