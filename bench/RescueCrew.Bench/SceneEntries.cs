using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using RescueCrew.Game.Scenes;

namespace RescueCrew.Bench;

/// <summary>
/// Each built scene opened straight from the start in the published game, on a cold picture cache and then on a warm
/// one: the longest frame of its opening, as the game logs it when the scene is left, and its peak memory against the
/// bare window holding that scene's own pictures for as many frames.
/// </summary>
internal static partial class SceneEntries
{
    private const int Frames = 180;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(90);

    public static void Print(BuiltProgram game, BuiltProgram bareWindow, Display display)
    {
        Console.WriteLine($"Scene openings: the longest frame of each built scene's opening, first start (cold) and later (warm), targets 50 and 33 ms; peak memory warm against the bare window with the scene's pictures, target at most 1.3x");
        string frames = Frames.ToString(CultureInfo.InvariantCulture);
        foreach (GameScene scene in GameScenes.All)
        {
            if (scene.Build == PlaceholderScene.Build)
            {
                continue;
            }

            DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("rescuecrew-scene-");
            try
            {
                ProcessStartInfo Game() => game.StartInfo(display, "--scene", scene.Name, "--frames", frames, "--data-dir", dataFolder.FullName, "--mute");
                double cold = OpeningMilliseconds(ChildRun.RunToEnd(Game(), RunLimit), scene.Name);
                ChildRun warmRun = ChildRun.RunToEnd(Game(), RunLimit);
                double warm = OpeningMilliseconds(warmRun, scene.Name);
                double peak = MainMenuMemory.PeakMegabytes(warmRun, "the game");
                double bare = MainMenuMemory.PeakMegabytes(ChildRun.RunToEnd(bareWindow.StartInfo(display, PictureCacheFolder.Of(dataFolder.FullName), frames), RunLimit), "the bare window");
                Console.WriteLine($"  {scene.Name,-24} opening cold {cold,7:0.0} ms  warm {warm,6:0.0} ms   peak {peak,6:0.0} MB / bare {bare,6:0.0} MB = {peak / bare:0.00}x");
            }
            finally
            {
                dataFolder.Delete(recursive: true);
            }
        }
    }

    private static double OpeningMilliseconds(ChildRun run, string scene)
    {
        foreach ((_, string text) in run.Lines)
        {
            Match line = SceneLine().Match(text);
            if (line.Success && line.Groups["scene"].Value == scene)
            {
                return double.Parse(line.Groups["opening"].Value, CultureInfo.InvariantCulture);
            }
        }

        throw run.Failed("the game", $"logged no run of '{scene}'");
    }

    [GeneratedRegex(@"Scene '(?<scene>[^']+)' ran \d+ frames: .*opening (?<opening>[0-9.]+) ms")]
    private static partial Regex SceneLine();
}
