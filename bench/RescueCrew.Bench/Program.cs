using RescueCrew.Bench;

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
// with --desktop only the figures of the window, with --rounds only the demo's rounds in the window, with --child only
// the child player on every scene, with --spoiled only the peak memory with a huge data file, with --gate only a child
// banging on the parental gate.
if (args.Contains("--scenes"))
{
    SceneDrawingPasses.Print();
    SceneLoads.Print();
    return 0;
}

if (args.Contains("--child"))
{
    ChildPlay.Print();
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

EngineComparison.Print();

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
SceneLoads.Print();
Console.WriteLine();
DemoPlayGarbage.Print();
Console.WriteLine();
ChildPlay.Print();
Console.WriteLine();
GateBanging.Print();
return exitCode;
