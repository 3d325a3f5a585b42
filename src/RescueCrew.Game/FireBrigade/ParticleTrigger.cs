using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// Counts the fires out on the water spray: each hit on a fire's box hits that fire, and the hit that puts it out
/// switches its box off and counts it. When every fire is counted, the scene script hears of it once.
/// </summary>
public sealed class ParticleTrigger : Component, IParticleHitHandler
{
    public IFireFight? _script;
    public int counter_1;
    public float em;
    public bool completionCalled;

    /// <summary>The fires by the name of the box the water hits for each.</summary>
    public Dictionary<string, Fire> fires = [];

    public void OnParticleHit(BoxCollider other)
    {
        if (!fires.TryGetValue(other.Name, out Fire? fire))
        {
            return;
        }

        bool putOut = fire.Hit();
        em = fire.inner?.EmissionRate ?? 0f;
        if (!putOut)
        {
            return;
        }

        other.Enabled = false;
        counter_1++;
        if (counter_1 >= fires.Count && !completionCalled)
        {
            completionCalled = true;
            _script?.AllFireExtinguished();
        }
    }
}
