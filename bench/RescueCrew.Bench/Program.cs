using System.Diagnostics;
using RescueCrew.Bench;
using RescueCrew.Platform.Core;

// Figures are printed as ratios measured in this one run, so that a busy machine skews both sides alike.
// With --physics only the physics comparison runs: it takes seconds, where the whole bench builds and starts the game.
if (args.Contains("--physics"))
{
    PhysicsComparison.Print();
    SprayComparison.Print();
    SprayScaling.Print();
    return 0;
}

// With --scenes only the headless lines of each built scene run, with --garbage only the garbage of the demo's play,
// with --desktop only the figures of the window, with --rounds only the demo's rounds in the window, with --spoiled only
// the peak memory with a huge data file, with --gate only a child banging on the parental gate.
if (args.Contains("--scenes"))
{
    SceneDrawingPasses.Print();
    return 0;
}

if (args.Contains("--gate"))
{
    GateBanging.Print();
    return 0;
}

if (args.Contains("--garbage"))
{
    DemoPlayGarbage.Print();
    return 0;
}

if (args.Contains("--desktop") || args.Contains("--rounds") || args.Contains("--spoiled"))
{
    try
    {
        DesktopFigures.Print(demoRoundsOnly: args.Contains("--rounds"), spoiledFilesOnly: args.Contains("--spoiled"));
        return 0;
    }
    catch (BenchFailure failure)
    {
        Console.Error.WriteLine($"Bench failed: {failure.Message}");
        return 1;
    }
}

const int behaviours = 2000, tweens = 500, routines = 200, frames = 10_000, warmup = 600;
const float frameSeconds = 1f / 60f;

Console.WriteLine($"Engine throughput: {behaviours} behaviours, {tweens} endless tweens, {routines} timed routines, {frames} frames of 1/60 s, one core");

Engine engine = EngineScene.Build(behaviours, tweens, routines);
for (int i = 0; i < warmup; i++)
{
    engine.Step(frameSeconds);
}

// The figure is taken once the JIT has settled: runs are repeated until two in a row agree within 5%.
const int mostRuns = 10;
double engineSeconds = double.MaxValue, previousSeconds;
long allocated = 0;
int engineRuns = 0;
do
{
    previousSeconds = engineSeconds;
    long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    var run = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++)
    {
        engine.Step(frameSeconds);
    }

    engineSeconds = run.Elapsed.TotalSeconds;
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    engineRuns++;
}
while (Math.Abs(engineSeconds - previousSeconds) > 0.05 * engineSeconds && engineRuns < mostRuns);

var bare = new BareLoop(behaviours, tweens, routines);
for (int i = 0; i < warmup; i++)
{
    bare.Step(frameSeconds);
}

var clock = Stopwatch.StartNew();
for (int i = 0; i < frames; i++)
{
    bare.Step(frameSeconds);
}

double bareSeconds = clock.Elapsed.TotalSeconds;

double fps = frames / engineSeconds;
double engineMicros = engineSeconds / frames * 1e6;
double bareMicros = bareSeconds / frames * 1e6;
Console.WriteLine($"  engine runs until settled    {engineRuns,12}");
Console.WriteLine($"  engine frames per second     {fps,12:0}    (target at least 5000)");
Console.WriteLine($"  engine cost per frame        {engineMicros,12:0.0} us");
Console.WriteLine($"  bare loop cost per frame     {bareMicros,12:0.0} us  (checksum {bare.Checksum:0.00})");
Console.WriteLine($"  engine / bare loop           {engineMicros / bareMicros,12:0.00}x   (target at most 3)");
Console.WriteLine($"  allocated per frame          {(double)allocated / frames,12:0.0} bytes (target 0 once tweens and routines run)");
Console.WriteLine($"  tweens running               {engine.Tweens.ActiveCount,12}");
Console.WriteLine($"  routines running             {engine.Routines.RunningCount,12}");

Console.WriteLine();
PhysicsComparison.Print();

Console.WriteLine();
SprayComparison.Print();
SprayScaling.Print();

// A figure that cannot be measured fails the bench, after the figures that could be.
int exitCode = 0;
Console.WriteLine();
try
{
    DesktopFigures.Print();
}
catch (BenchFailure failure)
{
    Console.Error.WriteLine($"Bench failed: {failure.Message}");
    exitCode = 1;
}

Console.WriteLine();
MainMenuDrawing.Print();
Console.WriteLine();
SceneDrawingPasses.Print();
Console.WriteLine();
DemoPlayGarbage.Print();
Console.WriteLine();
GateBanging.Print();
return exitCode;
