/*
 * Sets up a particle system handed in by the caller for one of four tool effects, without starting
 * it. Air, water and foam share Stream, which makes a continuous jet and takes only colours,
 * speed, size, gravity and growth from them; the sparkles are a single burst with settings of
 * their own.
 */
using RescueCrew.Game.Art;
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Shell;

/// <summary>The working effects of the garage tools, thrown to the left where the vehicle stands.</summary>
public static class ToolEffects
{
    public static void Air(ParticleSystem p) => Stream(p, [Color.White.WithAlpha(0.8f), Color.FromHex("#CDEBFA")], speed: (5f, 8f), size: (0.08f, 0.16f), gravity: 0f, endSize: 2.2f);

    public static void Water(ParticleSystem p) => Stream(p, [Color.FromHex("#219EBC"), Color.FromHex("#8ECAE6"), Color.White], speed: (5f, 7f), size: (0.07f, 0.13f), gravity: 6f, endSize: 1f);

    /// <summary>
    /// The picture is set separately because Stream leaves Sprite alone. Gravity has the opposite
    /// sign to the water's, so bubbles drift the other way.
    /// </summary>
    public static void Foam(ParticleSystem p)
    {
        Stream(p, [Color.White, Color.FromHex("#CDEBFA")], speed: (2f, 3.5f), size: (0.15f, 0.3f), gravity: -0.5f, endSize: 1.4f);
        p.Sprite = Pictures.Bubble;
    }

    public static void Sparkles(ParticleSystem p)
    {
        // All 40 come at once, spread wide rather than aimed like the jets.
        p.Burst = 40;
        p.Duration = 0.01f;
        p.Direction = 90f;
        p.Spread = 180f;
        (p.SpeedMin, p.SpeedMax) = (1.5f, 4f);
        (p.LifetimeMin, p.LifetimeMax) = (0.8f, 1.6f);
        (p.SizeMin, p.SizeMax) = (0.25f, 0.5f);
        p.SpinMax = 180f;
        p.Drag = 1.5f;
        p.Sprite = Pictures.Sparkle;
    }

    private static void Stream(ParticleSystem p, Color[] colours, (float Min, float Max) speed, (float Min, float Max) size, float gravity, float endSize)
    {
        p.Looping = true;
        // With lifetimes of 0.5 to 0.8 s, about 22 to 36 particles are alive at a time.
        p.EmissionRate = 45f;
        p.Direction = 200f;
        p.Spread = 14f;
        (p.SpeedMin, p.SpeedMax) = speed;
        (p.SizeMin, p.SizeMax) = size;
        (p.LifetimeMin, p.LifetimeMax) = (0.5f, 0.8f);
        p.Gravity = gravity;
        p.EndSizeFactor = endSize;
        p.Colors = colours;
        p.SortingOrder = 5;
    }
}
