using System.Diagnostics;
using RescueCrew.Game.Flow;

namespace RescueCrew.Bench;

/// <summary>
/// How long a child waits for the main menu, against the least any Raylib program needs to show the same window:
/// each side started as a whole process, timed from just before its start to the line it prints once its first frame is drawn.
/// </summary>
internal static class StartupComparison
{
    /// <summary>Both the game and the bare window print a line with this once their first frame is on the screen.</summary>
    public const string FirstFrameMarker = "First frame drawn";

    private const int Runs = 7;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    public static void Print(BuiltProgram game, BuiltProgram bareWindow, Display display, string dataFolder)
    {
        Console.WriteLine($"Start-up to the first drawn frame: the published game's main menu against a bare Raylib window, whole processes, {Runs} runs each after 1 warm-up, taken in turn");
        ProcessStartInfo gameStart = game.StartInfo(display, "--scene", SceneNames.MainMenu, "--frames", "1", "--data-dir", dataFolder, "--mute");
        ProcessStartInfo bareStart = bareWindow.StartInfo(display);
        var gameTimes = new List<double>();
        var bareTimes = new List<double>();

        // Taken in turn, so a machine growing busier or quieter meanwhile weighs on both sides alike;
        // the first pair is the warm-up, which brings both programs' files into the disk cache.
        for (int run = 0; run <= Runs; run++)
        {
            double gameMilliseconds = MillisecondsToFirstFrame(gameStart, "the game");
            double bareMilliseconds = MillisecondsToFirstFrame(bareStart, "the bare window");
            if (run > 0)
            {
                gameTimes.Add(gameMilliseconds);
                bareTimes.Add(bareMilliseconds);
            }
        }

        double gameMedian = Median.Of(gameTimes);
        double bareMedian = Median.Of(bareTimes);
        Console.WriteLine($"  main menu first frame        {gameMedian,12:0} ms  median (min {gameTimes.Min():0})");
        Console.WriteLine($"  bare window first frame      {bareMedian,12:0} ms  median (min {bareTimes.Min():0})");
        Console.WriteLine($"  main menu / bare window      {gameMedian / bareMedian,12:0.00}x   (target at most 1.5)");
    }

    private static double MillisecondsToFirstFrame(ProcessStartInfo start, string program)
    {
        ChildRun run = ChildRun.RunToEnd(start, RunLimit);
        TimeSpan firstFrame = run.TimeOf(FirstFrameMarker, program);
        if (run.ExitCode != 0)
        {
            throw run.Failed(program, "did not exit cleanly after its first frame");
        }

        return firstFrame.TotalMilliseconds;
    }
}
