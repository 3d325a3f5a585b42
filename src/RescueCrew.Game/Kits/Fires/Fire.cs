using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Kits.Fires;

/// <summary>
/// One fire: its flames (the particle system on this object) and their glowing core, with the smoke and embers that go
/// with them and the steam that puffs up when it goes out. Each hit of water lowers the flames' rate by
/// <see cref="FlameStep"/> and the core's by <see cref="CoreStep"/>; the fire is out when the core's rate is gone.
/// </summary>
public sealed class Fire : Component, IWaitingSpot
{
    public const float FlameStep = 2.0f;
    public const float CoreStep = 0.099f;

    public ParticleSystem? Flames;
    public ParticleSystem? Inner;
    public ParticleSystem? Smoke;
    public ParticleSystem? Embers;
    public ParticleSystem? Steam;

    public bool IsOut => Inner is not { EmissionRate: > 0f };

    public bool IsWaiting => !IsOut;

    /// <summary>
    /// Rates for a fire that goes out on the given hit, flames and core together: just under that many steps each,
    /// so that the last hit takes both below zero and no hit before it does.
    /// </summary>
    public static (float Flames, float Core) RatesForHits(int hits) => ((hits - 0.1f) * FlameStep, (hits - 0.1f) * CoreStep);

    public void Light()
    {
        Flames?.Play();
        Inner?.Play();
        Smoke?.Play();
        Embers?.Play();
    }

    /// <summary>One hit of water; true when it was the hit that put the fire out. A fire already out takes no more.</summary>
    public bool Hit()
    {
        if (IsOut || Flames == null || Inner == null)
        {
            return false;
        }

        Flames.EmissionRate = Math.Max(0f, Flames.EmissionRate - FlameStep);
        Inner.EmissionRate = Math.Max(0f, Inner.EmissionRate - CoreStep);
        if (!IsOut)
        {
            return false;
        }

        Flames.Stop();
        Inner.Stop();
        Smoke?.Stop();
        Embers?.Stop();
        Steam?.Play();
        return true;
    }
}
