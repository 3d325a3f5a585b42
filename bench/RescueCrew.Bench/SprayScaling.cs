using System.Diagnostics;
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Bench;

/// <summary>
/// The cost of checking water particles against 30 fire boxes at three numbers of particles, each size timed in
/// turn with the others, medians of five: a check that grows linearly costs the same for each thousand particles.
/// </summary>
internal static class SprayScaling
{
    private const int Boxes = 30, Steps = 200;
    private static readonly int[] Sizes = [1_000, 2_000, 5_000];

    public static void Print()
    {
        Console.WriteLine($"Spray against {Boxes} boxes: microseconds a fixed step, {Steps} steps, medians of {InTurn.Runs} runs in turn");
        double[] steps = InTurn.Medians([.. Sizes.Select(static n => (Func<double>)(() => Time(n)))]);
        double first = steps[0] / Sizes[0];
        for (int i = 0; i < Sizes.Length; i++)
        {
            (int particles, double step) = (Sizes[i], steps[i]);
            Console.WriteLine($"  {particles,5} particles x {Boxes}   {step,9:0.0} us a step   {step / particles * 1000,7:0.0} us per thousand   {step / particles / first,5:0.00}x the smallest's (target about 1, linear)");
        }
    }

    /// <summary>Microseconds a step with that many particles spread and slowed to a rest among the boxes, some of them in one.</summary>
    private static double Time(int particles)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        for (int i = 0; i < Boxes; i++)
        {
            SceneObject fire = engine.CreateObject($"Fire{i}");
            (fire.Tag, fire.Transform.Position) = ("Fire", new Vector3(2f + (i * 3f), 5f, 0f));
            fire.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.2f, 1.6f, 1f));
        }

        SceneObject nozzle = engine.CreateObject("Nozzle");
        ParticleSystem water = nozzle.AddComponent<ParticleSystem>(p =>
        {
            (p.Burst, p.MaxParticles, p.HitTag, p.Spread, p.SpeedMin, p.SpeedMax) = (particles, particles, "Fire", 180f, 0f, 60f);
            (p.LifetimeMin, p.LifetimeMax, p.Drag) = (1000f, 1000f, 3f);
        });
        nozzle.Transform.Position = new Vector3(45f, 4f, 0f);
        water.Play();
        for (int i = 0; i < 120; i++)
        {
            engine.Step(1f / 60f);
        }

        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Steps; i++)
        {
            engine.Step(EngineTime.FixedDeltaTime);
        }

        return clock.Elapsed.TotalMicroseconds / Steps;
    }
}
