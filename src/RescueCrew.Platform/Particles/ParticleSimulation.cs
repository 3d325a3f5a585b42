using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Platform.Particles;

/// <summary>
/// Moves every enabled particle system on, once a frame after the tweens, on scaled time; in each fixed step it checks
/// the particles of systems that hit boxes and tells their objects what they hit.
/// </summary>
public sealed class ParticleSimulation : EngineSystem
{
    private readonly List<ParticleSystem> systems = [];
    private readonly BoxGrid targets = new();
    private readonly List<BoxCollider> hit = [];

    internal void Register(ParticleSystem system) => systems.Add(system);

    internal void Unregister(ParticleSystem system) => systems.Remove(system);

    protected internal override void OnFixedStep()
    {
        for (int i = systems.Count - 1; i >= 0 && i < systems.Count; i--)
        {
            ParticleSystem system = systems[i];
            if (system.HitTag is not { } tag || system.ParticleCount == 0)
            {
                continue;
            }

            targets.Clear();
            foreach (BoxCollider box in Engine.Triggers.Live)
            {
                if (box.SceneObject.CompareTag(tag))
                {
                    (Vector2 min, Vector2 max) = box.WorldBounds();
                    targets.Add(box, min, max);
                }
            }

            if (targets.Count == 0)
            {
                continue;
            }

            hit.Clear();
            system.Collide(targets, hit);
            Report(system, hit);
        }
    }

    protected internal override void OnFrame()
    {
        float dt = Engine.Time.DeltaTime;
        for (int i = systems.Count - 1; i >= 0; i--)
        {
            ParticleSystem system = systems[i];
            if (system.IsPlaying)
            {
                system.Advance(dt);
            }
        }
    }

    private void Report(ParticleSystem system, List<BoxCollider> boxes)
    {
        foreach (BoxCollider box in boxes)
        {
            Engine.Handlers.Tell(system.SceneObject, nameof(IParticleHitHandler.OnParticleHit), box, static (IParticleHitHandler handler, BoxCollider box) =>
            {
                // A handler may have switched its box off a moment ago: that box takes no more.
                if (box.IsActiveAndEnabled)
                {
                    handler.OnParticleHit(box);
                }
            });
        }
    }
}
