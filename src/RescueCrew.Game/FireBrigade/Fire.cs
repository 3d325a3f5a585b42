using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// One fire: its flames (the particle system on this object) and their glowing core, with the smoke and embers that go
/// with them and the steam that puffs up when it goes out. Each hit of water lowers the flames' rate by
/// <see cref="FlameStep"/> and the core's by <see cref="CoreStep"/>; the fire is out when the core's rate is gone.
/// </summary>
public sealed class Fire : Component
{
    public const float FlameStep = 2.0f;
    public const float CoreStep = 0.099f;

    public ParticleSystem? flames;
    public ParticleSystem? inner;
    public ParticleSystem? smoke;
    public ParticleSystem? embers;
    public ParticleSystem? steam;

    public bool IsOut => inner is not { EmissionRate: > 0f };

    /// <summary>
    /// Rates for a fire that goes out on the given hit, flames and core together: just under that many steps each,
    /// so that the last hit takes both below zero and no hit before it does.
    /// </summary>
    public static (float Flames, float Core) RatesForHits(int hits) => ((hits - 0.1f) * FlameStep, (hits - 0.1f) * CoreStep);

    public void Light()
    {
        flames?.Play();
        inner?.Play();
        smoke?.Play();
        embers?.Play();
    }

    /// <summary>One hit of water; true when it was the hit that put the fire out. A fire already out takes no more.</summary>
    public bool Hit()
    {
        if (IsOut || flames == null || inner == null)
        {
            return false;
        }

        flames.EmissionRate = Math.Max(0f, flames.EmissionRate - FlameStep);
        inner.EmissionRate = Math.Max(0f, inner.EmissionRate - CoreStep);
        if (!IsOut)
        {
            return false;
        }

        flames.Stop();
        inner.Stop();
        smoke?.Stop();
        embers?.Stop();
        steam?.Play();
        return true;
    }
}
