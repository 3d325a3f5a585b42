using RescueCrew.Platform.Triggers;

namespace RescueCrew.Platform.Particles;

/// <summary>
/// A component on a particle system's object told, in the fixed step, which boxes its particles hit: once per step for
/// each box touched, however many particles reached it.
/// </summary>
public interface IParticleHitHandler
{
    void OnParticleHit(BoxCollider other);
}
