using System.Diagnostics;
using System.Globalization;
using RescueCrew.Game.Flow;

namespace RescueCrew.Bench;

/// <summary>
/// The most memory the game holds while showing the main menu for two seconds, as the operating system counts it
/// (peak resident memory, which both programs log as they quit), beside what the bare window alone takes.
/// </summary>
internal static class MainMenuMemory
{
    private const string PeakMarker = "Peak memory ";
    private const int Frames = 120;
    private const int Runs = 3;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    public static void Print(BuiltProgram game, BuiltProgram bareWindow, Display display, string dataFolder)
    {
        Console.WriteLine($"Peak memory: the main menu for {Frames} frames against the bare window's one frame, the largest of {Runs} runs each, 1 MB = 1,000,000 bytes");
        ProcessStartInfo gameStart = game.StartInfo(display, "--scene", SceneNames.MainMenu, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dataFolder, "--mute");
        ProcessStartInfo bareStart = bareWindow.StartInfo(display);
        double gamePeak = 0, barePeak = 0;
        for (int run = 0; run < Runs; run++)
        {
            gamePeak = Math.Max(gamePeak, PeakMegabytes(ChildRun.RunToEnd(gameStart, RunLimit), "the game"));
            barePeak = Math.Max(barePeak, PeakMegabytes(ChildRun.RunToEnd(bareStart, RunLimit), "the bare window"));
        }

        Console.WriteLine($"  main menu peak memory        {gamePeak,12:0.0} MB (target at most 150)");
        Console.WriteLine($"  bare window peak memory      {barePeak,12:0.0} MB (the runtime, Raylib and the graphics driver alone)");
    }

    private static double PeakMegabytes(ChildRun run, string program)
    {
        foreach ((_, string text) in run.Lines)
        {
            int at = text.IndexOf(PeakMarker, StringComparison.Ordinal);
            if (at >= 0 && run.ExitCode == 0)
            {
                string figure = text[(at + PeakMarker.Length)..].Split(' ')[0];
                return double.Parse(figure, CultureInfo.InvariantCulture);
            }
        }

        throw run.Failed(program, "did not log its peak memory as it quit");
    }
}
