using System.Diagnostics;
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Bench;

/// <summary>
/// A street of ten burning fires, each with its box, and the hose: frames with the hose spraying over all of them
/// (its particles checked against the boxes every fixed step) against frames of the same street with the hose off.
/// </summary>
internal static class SprayComparison
{
    private const int Fires = 10, Warmup = 300, Frames = 3000;
    private const float FrameSeconds = 1f / 60f;

    public static void Print()
    {
        Console.WriteLine($"Particle hits: {Fires} fires burning, {Frames} frames of 1/60 s, medians of {InTurn.Runs} runs in turn");
        double[] seconds = InTurn.Medians([() => Time(spray: true), () => Time(spray: false)]);
        (double spraying, double quiet) = (seconds[0], seconds[1]);
        Console.WriteLine($"  quiet frame                     {quiet / Frames * 1e6,9:0.0} us");
        Console.WriteLine($"  spraying frame                  {spraying / Frames * 1e6,9:0.0} us");
        Console.WriteLine($"  spraying / quiet                {spraying / quiet,9:0.00}x   (target at most 1.5)");
    }

    /// <summary>The seconds that <see cref="Frames"/> frames of a street built afresh take after <see cref="Warmup"/>.</summary>
    private static double Time(bool spray)
    {
        Engine engine = Street(spray);
        for (int i = 0; i < Warmup; i++)
        {
            engine.Step(FrameSeconds);
        }

        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            engine.Step(FrameSeconds);
        }

        return clock.Elapsed.TotalSeconds;
    }

    private static Engine Street(bool spray)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        for (int i = 0; i < Fires; i++)
        {
            // Boxes 1.2 wide stand 1.5 apart, from x = 4 to 17.5, at heights cycling through -1, 0
            // and 1. The tag must equal the water's HitTag.
            SceneObject fire = engine.CreateObject($"FireCollider{i + 1}");
            (fire.Tag, fire.Transform.Position) = ("Fire", new Vector3(4f + (i * 1.5f), (i % 3) - 1f, 0f));
            fire.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.2f, 1.6f, 1f));
            ParticleSystem flames = fire.AddComponent<ParticleSystem>(p => (p.EmissionRate, p.Looping, p.SpeedMin, p.SpeedMax) = (40f, true, 1f, 2f));
            flames.Play();
        }

        SceneObject nozzle = engine.CreateObject("Nozzle");
        nozzle.AddComponent<Counter>();
        ParticleSystem water = nozzle.AddComponent<ParticleSystem>(p =>
        {
            (p.EmissionRate, p.Looping, p.HitTag, p.Direction, p.Spread) = (60f, true, "Fire", 5f, 12f);
            (p.SpeedMin, p.SpeedMax, p.Gravity, p.LifetimeMin, p.LifetimeMax) = (10f, 14f, 4f, 1.5f, 2f);
        });
        // The nozzle, handler and water exist either way, so a quiet street lacks only the playing
        // spray.
        if (spray)
        {
            water.Play();
        }

        return engine;
    }

    private sealed class Counter : Component, IParticleHitHandler
    {
        private int hits;

        public void OnParticleHit(BoxCollider other) => hits++;
    }
}
