using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Kits.Fires;

/// <summary>
/// Counts the fires out on the water spray: each hit on a fire's box hits that fire, and the hit that puts it out
/// switches its box off and counts it. When every fire the scene was built with is counted, its script hears of it once.
/// </summary>
public abstract class FireCounter : Component, IParticleHitHandler
{
    public IFireFight? FireFight;
    public int Count;
    private bool completionCalled;

    /// <summary>How many fires the scene was built with, all of which it has to put out.</summary>
    protected abstract int Goal { get; }

    public void OnParticleHit(BoxCollider other)
    {
        if (FireHitBy(other) is not { } fire)
        {
            return;
        }

        bool putOut = fire.Hit();
        if (!putOut)
        {
            return;
        }

        PutOut(other);
        other.Enabled = false;
        Count++;
        Counted();
        if (Count >= Goal && !completionCalled)
        {
            completionCalled = true;
            FireFight?.AllFireExtinguished();
        }
    }

    /// <summary>The fire whose box the water hit, or null for a box that is not a fire of this scene.</summary>
    protected abstract Fire? FireHitBy(BoxCollider other);

    /// <summary>The scene's own part when a fire goes out (its marker goes).</summary>
    protected virtual void PutOut(BoxCollider other)
    {
    }

    /// <summary>The scene's own part once the fire is counted (its counter shows it).</summary>
    protected virtual void Counted()
    {
    }
}
