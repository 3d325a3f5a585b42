using System.Globalization;
using System.Text.RegularExpressions;

namespace RescueCrew.Bench;

/// <summary>
/// Whether memory grows as the game plays on: the published game plays ten rounds of its demo (both lines and the bonus
/// level each round, drawn in the window where the textures live), and the peak after the first round is set against
/// the peak after the tenth. A round played first fills the picture cache, so that no round draws pictures afresh.
/// </summary>
internal static partial class DemoRoundsMemory
{
    private const int Rounds = 10;
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(20);

    public static void Print(BuiltProgram game, Display display)
    {
        Console.WriteLine($"Peak memory over {Rounds} rounds of the demo in the window, after a round that fills the picture cache, target the same after the tenth as after the first");
        DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("rescuecrew-demo-");
        try
        {
            ChildRun Play(int rounds) => ChildRun.RunToEnd(
                game.StartInfo(display, "--rounds", rounds.ToString(CultureInfo.InvariantCulture), "--data-dir", dataFolder.FullName, "--mute"), RunLimit);
            Play(1);
            ChildRun run = Play(Rounds);
            IReadOnlyList<double> peaks = PeakAfterEachRound(run);
            if (peaks.Count != Rounds)
            {
                throw run.Failed("the game", $"played {peaks.Count} of {Rounds} demo rounds");
            }

            Console.WriteLine($"  peak after round 1            {peaks[0],10:0.0} MB");
            Console.WriteLine($"  peak after round {Rounds}           {peaks[^1],10:0.0} MB");
            Console.WriteLine($"  round {Rounds} / round 1              {peaks[^1] / peaks[0],10:0.00}x   (target 1.00)");
            Console.WriteLine($"  peak after each round         {string.Join(" ", peaks.Select(p => p.ToString("0", CultureInfo.InvariantCulture)))} MB");
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    /// <summary>The peak the game logged as the last scene of each round was left: a round ends where the next one begins, the last at the quit.</summary>
    private static List<double> PeakAfterEachRound(ChildRun run)
    {
        var peaks = new List<double>();
        double peak = 0;
        int round = 1;
        foreach ((_, string text) in run.Lines)
        {
            if (RoundLine().Match(text) is { Success: true } start && int.Parse(start.Groups["round"].Value, CultureInfo.InvariantCulture) > round)
            {
                peaks.Add(peak);
                round++;
            }

            if (PeakLine().Match(text) is { Success: true } line)
            {
                peak = double.Parse(line.Groups["megabytes"].Value, CultureInfo.InvariantCulture);
            }
        }

        if (run.ExitCode == 0 && peak > 0)
        {
            peaks.Add(peak);
        }

        return peaks;
    }

    [GeneratedRegex(@"Demo round (?<round>\d+): ")]
    private static partial Regex RoundLine();

    [GeneratedRegex(@"[Pp]eak memory (?<megabytes>[0-9.]+) MB")]
    private static partial Regex PeakLine();
}
