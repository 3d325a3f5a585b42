using System.Diagnostics;
using System.Globalization;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;

namespace RescueCrew.Bench;

/// <summary>
/// The most memory the game holds while showing the main menu for two seconds, as the operating system counts it
/// (peak resident memory, which both programs log as they quit), beside the bare window holding the same textures for
/// the same frames; a first start (drawing every picture) apart from a later one.
/// </summary>
internal static class MainMenuMemory
{
    private const string PeakMarker = "Peak memory ";
    private const int Frames = 120;
    private const int Runs = 3;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    public static void Print(BuiltProgram game, BuiltProgram bareWindow, Display display, string dataFolder)
    {
        Console.WriteLine($"Peak memory: the main menu for {Frames} frames against the bare window holding the same pictures as long, the largest of {Runs} runs each, 1 MB = 1,000,000 bytes");
        string frames = Frames.ToString(CultureInfo.InvariantCulture);
        ProcessStartInfo Game() => game.StartInfo(display, "--scene", SceneNames.MainMenu, "--frames", frames, "--data-dir", dataFolder, "--mute");
        double warm = 0, cold = 0, bare = 0;
        for (int run = 0; run < Runs; run++)
        {
            PictureCacheFolder.Empty(dataFolder);
            cold = Math.Max(cold, PeakMegabytes(ChildRun.RunToEnd(Game(), RunLimit), "the game on a cold picture cache"));
            warm = Math.Max(warm, PeakMegabytes(ChildRun.RunToEnd(Game(), RunLimit), "the game on a warm picture cache"));
            bare = Math.Max(bare, PeakMegabytes(ChildRun.RunToEnd(bareWindow.StartInfo(display, PictureCacheFolder.Of(dataFolder), frames), RunLimit), "the bare window"));
        }

        Console.WriteLine($"  main menu peak memory, warm  {warm,12:0.0} MB (target at most 150)");
        Console.WriteLine($"  main menu peak memory, cold  {cold,12:0.0} MB");
        Console.WriteLine($"  bare window, same pictures   {bare,12:0.0} MB");
        Console.WriteLine($"  warm / bare window           {warm / bare,12:0.00}x   (target at most 1.3)");
    }

    public static double PeakMegabytes(ChildRun run, string program)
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
