using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Particles;

/// <summary>Moves every enabled particle system on, once a frame after the tweens, on scaled time.</summary>
public sealed class ParticleSimulation : EngineSystem
{
    private readonly List<ParticleSystem> systems = [];

    internal void Register(ParticleSystem system) => systems.Add(system);

    internal void Unregister(ParticleSystem system) => systems.Remove(system);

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
}
