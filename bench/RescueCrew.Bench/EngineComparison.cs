/*
 * Prints how the engine's frame cost compares with a bare loop given the same counts of
 * behaviours, tweens and routines. Print builds both sides once, warms each up through Run, then
 * hands two timing delegates to InTurn.Medians and turns the resulting seconds into per-frame
 * figures. Both sides keep their state from warm-up through every timed run, so the build and
 * warm-up must come first.
 */
using System.Diagnostics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Bench;

/// <summary>
/// The engine's own frame (behaviours, endless tweens, timed routines) against a bare loop doing the same sums, both
/// warmed up alike and timed alike, in turn, so that neither side is measured at a quieter moment than the other.
/// </summary>
internal static class EngineComparison
{
    private const int Behaviours = 2000, Tweens = 500, Routines = 200, Frames = 10_000, Warmup = 600;
    private const float FrameSeconds = 1f / 60f;

    public static void Print()
    {
        Console.WriteLine($"Engine throughput: {Behaviours} behaviours, {Tweens} endless tweens, {Routines} timed routines, {Frames} frames of 1/60 s, one core, medians of {InTurn.Runs} runs in turn");
        Engine engine = EngineScene.Build(Behaviours, Tweens, Routines);
        var bare = new BareLoop(Behaviours, Tweens, Routines);
        Run(engine.Step, Warmup);
        Run(bare.Step, Warmup);

        // Overwritten by each engine run, so the figure printed is the last run's, not a median.
        long allocated = 0;
        double[] seconds = InTurn.Medians(
        [
            () =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                double taken = Time(engine.Step);
                // Counts this thread only, and includes the delegate and the Stopwatch made for
                // the run; spread over 10,000 frames these round to 0.0 bytes.
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                return taken;
            },
            () => Time(bare.Step),
        ]);

        // The indexes follow the order of the delegates above. For example, 0.5 s over 10,000
        // frames gives 50 us per frame, or 20,000 frames per second.
        double engineMicros = seconds[0] / Frames * 1e6, bareMicros = seconds[1] / Frames * 1e6;
        Console.WriteLine($"  engine frames per second     {Frames / seconds[0],12:0}    (target at least 5000)");
        Console.WriteLine($"  engine cost per frame        {engineMicros,12:0.0} us");
        Console.WriteLine($"  bare loop cost per frame     {bareMicros,12:0.0} us  (checksum {bare.Checksum:0.00})");
        Console.WriteLine($"  engine / bare loop           {engineMicros / bareMicros,12:0.00}x   (target at most 3)");
        Console.WriteLine($"  allocated per frame          {(double)allocated / Frames,12:0.0} bytes (target 0 once tweens and routines run)");
        Console.WriteLine($"  tweens running               {engine.Tweens.ActiveCount,12}");
        Console.WriteLine($"  routines running             {engine.Routines.RunningCount,12}");
    }

    private static double Time(Action<float> step)
    {
        var clock = Stopwatch.StartNew();
        Run(step, Frames);
        return clock.Elapsed.TotalSeconds;
    }

    private static void Run(Action<float> step, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            step(FrameSeconds);
        }
    }
}
