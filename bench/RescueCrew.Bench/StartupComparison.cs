using System.Diagnostics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;

namespace RescueCrew.Bench;

/// <summary>
/// How long a child waits for the main menu's pictures, against the least any Raylib program needs to show the same
/// pictures in the same window: each side started as a whole process, timed from just before its start to the line it
/// prints once a frame shows them. The game is timed on a warm picture cache (any day after the first) and on a cold
/// one (its first start, drawing every picture from its SVG).
/// </summary>
internal static class StartupComparison
{
    /// <summary>Both the game and the bare window print a line with this once a frame shows their pictures.</summary>
    public const string PicturesShownMarker = "First pictures shown";

    private const int Runs = 7;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    public static void Print(BuiltProgram game, BuiltProgram bareWindow, Display display, string dataFolder)
    {
        Console.WriteLine($"Start-up to the first frame with the main menu's pictures, against a bare Raylib window showing the same pictures, whole processes, {Runs} runs each after 1 warm-up, taken in turn");
        ProcessStartInfo Game() => game.StartInfo(display, "--scene", SceneNames.MainMenu, "--frames", "30", "--data-dir", dataFolder, "--mute");
        var warm = new List<double>();
        var cold = new List<double>();
        var bare = new List<double>();

        // Taken in turn, so a machine growing busier or quieter meanwhile weighs on all sides alike;
        // the first round is the warm-up, which brings the programs' files into the disk cache.
        for (int run = 0; run <= Runs; run++)
        {
            PictureCacheFolder.Empty(dataFolder);
            double coldMilliseconds = MillisecondsToPictures(Game(), "the game on a cold picture cache");
            double warmMilliseconds = MillisecondsToPictures(Game(), "the game on a warm picture cache");
            double bareMilliseconds = MillisecondsToPictures(bareWindow.StartInfo(display, PictureCacheFolder.Of(dataFolder), "1"), "the bare window");
            if (run > 0)
            {
                cold.Add(coldMilliseconds);
                warm.Add(warmMilliseconds);
                bare.Add(bareMilliseconds);
            }
        }

        double bareMedian = Median.Of(bare);
        Console.WriteLine($"  main menu pictures, warm     {Median.Of(warm),12:0} ms  median (min {warm.Min():0})");
        Console.WriteLine($"  main menu pictures, cold     {Median.Of(cold),12:0} ms  median (min {cold.Min():0})");
        Console.WriteLine($"  bare window, same pictures   {bareMedian,12:0} ms  median (min {bare.Min():0})");
        Console.WriteLine($"  warm / bare window           {Median.Of(warm) / bareMedian,12:0.00}x   (target at most 1.5)");
        Console.WriteLine($"  cold / bare window           {Median.Of(cold) / bareMedian,12:0.00}x");
    }

    private static double MillisecondsToPictures(ProcessStartInfo start, string program)
    {
        ChildRun run = ChildRun.RunToEnd(start, RunLimit);
        TimeSpan shown = run.TimeOf(PicturesShownMarker, program);
        if (run.ExitCode != 0)
        {
            throw run.Failed(program, "did not exit cleanly after its frames");
        }

        return shown.TotalMilliseconds;
    }
}
