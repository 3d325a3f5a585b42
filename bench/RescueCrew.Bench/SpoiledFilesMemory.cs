using System.Globalization;
using System.Text;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;

namespace RescueCrew.Bench;

/// <summary>
/// The most memory the game holds at the main menu when one of the files it reads from the data folder has grown to
/// 200 MB (one huge value in an otherwise good file), against a clean start on the same folder: a spoiled or planted
/// file must cost no memory. Medians of five runs, with the drawn pictures of an earlier start kept.
/// </summary>
internal static class SpoiledFilesMemory
{
    private const int Frames = 60;
    private const int Runs = 5;
    private const int HugeBytes = 200 * 1024 * 1024;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(120);

    // Each file as the game reads it, with {0} where the huge value goes.
    private static readonly (string File, string Json)[] Files =
    [
        ("prefs.json", "{{\"PrivacyPolicy\": 1, \"FB_Level_Cleared\": 6, \"AM_Level_Cleared\": \"{0}\"}}"),
        ("settings.json", "{{\"PrivacyPolicyAddress\": \"{0}\"}}"),
        ("window.json", "{{\"x\": 10, \"y\": 10, \"width\": 1024, \"height\": 576, \"note\": \"{0}\"}}"),
        ("playtime.json", "{{\"day\": \"2027-01-05\", \"seconds\": 60, \"note\": \"{0}\"}}"),
        ("remote.json", "{{\"AdCounter\": 2, \"note\": \"{0}\"}}"),
    ];

    public static void Print(BuiltProgram game, Display display, string dataFolder)
    {
        Console.WriteLine($"Peak memory with one data file grown to {HugeBytes / (1024 * 1024)} MB against a clean start, the main menu for {Frames} frames, medians of {Runs} runs");
        double clean = Median.Of([.. Enumerable.Range(0, Runs).Select(_ => Peak(game, display, dataFolder, null))]);
        Console.WriteLine($"  clean start                  {clean,12:0.0} MB");
        foreach ((string file, string json) in Files)
        {
            double spoiled = Median.Of([.. Enumerable.Range(0, Runs).Select(_ => Peak(game, display, dataFolder, (file, json)))]);
            Console.WriteLine($"  {file + ", 200 MB",-28} {spoiled,12:0.0} MB   {spoiled / clean,6:0.00}x (target at most 1.2)");
        }
    }

    private static double Peak(BuiltProgram game, Display display, string dataFolder, (string File, string Json)? spoiled)
    {
        LeaveOnlyPictures(dataFolder);
        if (spoiled is (string file, string json))
        {
            WriteHuge(Path.Combine(dataFolder, file), json);
        }

        string frames = Frames.ToString(CultureInfo.InvariantCulture);
        ChildRun run = ChildRun.RunToEnd(game.StartInfo(display, "--scene", SceneNames.MainMenu, "--frames", frames, "--data-dir", dataFolder, "--mute"), RunLimit);
        return MainMenuMemory.PeakMegabytes(run, spoiled == null ? "the game on a clean folder" : $"the game with a huge {spoiled.Value.File}");
    }

    /// <summary>The file as text around one value of <see cref="HugeBytes"/> letters, written piece by piece.</summary>
    private static void WriteHuge(string path, string json)
    {
        string[] around = string.Format(CultureInfo.InvariantCulture, json, "\u0001").Split('\u0001');
        using var file = new FileStream(path, FileMode.Create);
        file.Write(Encoding.UTF8.GetBytes(around[0]));
        byte[] chunk = Enumerable.Repeat((byte)'x', 1024 * 1024).ToArray();
        for (int written = 0; written < HugeBytes; written += chunk.Length)
        {
            file.Write(chunk);
        }

        file.Write(Encoding.UTF8.GetBytes(around[1]));
    }

    // The pictures drawn at an earlier start stay, so every run finds the folder as on a later day; everything else goes.
    private static void LeaveOnlyPictures(string dataFolder)
    {
        foreach (string entry in Directory.EnumerateFiles(dataFolder))
        {
            File.Delete(entry);
        }
    }
}
