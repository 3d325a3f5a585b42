using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.LockerRoom;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Scenes;

namespace RescueCrew.Bench;

/// <summary>
/// Each built scene entered in the published game as a child enters it, from the scene before it, on a cold picture
/// cache and then on a warm one: the longest frame of its opening as the game logs it when the scene is left, split into
/// the frames under the cover (the last scene's step and the build, the first step, the pictures' loading) and the first
/// frames shown; the median of a few runs. Then its peak memory opened on its own, against the bare window holding that
/// scene's own pictures for as many frames.
/// </summary>
internal static partial class SceneEntries
{
    private const int Frames = 180;
    private const int Runs = InTurn.Runs;
    private const double ColdAim = 50, WarmAim = 33, ShownAim = 1.2;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(90);

    // The scene a child comes from; the first scene of a first start comes from nowhere, a scene not listed from the menu.
    private static readonly Dictionary<string, string?> ComingFrom = new()
    {
        [SceneNames.PrivacyConsent] = null,
        [SceneNames.Splash] = SceneNames.PrivacyConsent,
        [SceneNames.MainMenu] = SceneNames.Splash,
        [SceneNames.CarAssembling] = SceneNames.FireBrigadeSelection,
        [SceneNames.Fueling] = SceneNames.CarAssembling,
        [SceneNames.CharacterSelection] = SceneNames.Fueling,
        [SceneNames.AmCarAccident1] = SceneNames.Fueling,
        [SceneNames.AmCarAccident2] = SceneNames.Fueling,
        [SceneNames.Surgery1] = SceneNames.AmCarAccident1,
        [SceneNames.FbCarAccident] = SceneNames.CharacterSelection,
        [SceneNames.FbBuildingsRescue] = SceneNames.CharacterSelection,
        [SceneNames.FbBuildingsKidsRescue] = SceneNames.CharacterSelection,
        [SceneNames.FbTowTruck] = SceneNames.CharacterSelection,
        [SceneNames.FbHelicopterKids] = SceneNames.CharacterSelection,
        [SceneNames.FbHelicopterFireRescue] = SceneNames.CharacterSelection,
        [SceneNames.CarWash] = SceneNames.FbCarAccident,
    };

    public static void Print(BuiltProgram game, BuiltProgram bareWindow, Display display)
    {
        Console.WriteLine($"Scene openings: the longest frame of each built scene's opening entered from the scene before it, under the cover and shown, first start (cold, target {ColdAim:0} ms) and later (warm, target {WarmAim:0} ms), median of {Runs} runs; its first frame shown after the change, warm, against MainMenu's from the splash (target at most {ShownAim:0.0}x); peak memory warm against the bare window with the scene's pictures, target at most 1.3x");
        var missed = new List<string>();
        var lines = new List<(string Scene, string Line, double ShownAfter)>();
        foreach (GameScene scene in GameScenes.All)
        {
            if (scene.Build == PlaceholderScene.Build)
            {
                continue;
            }

            string? from = ComingFrom.GetValueOrDefault(scene.Name, SceneNames.MainMenu);
            DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("rescuecrew-scene-");
            try
            {
                var cold = new List<Opening>();
                var warm = new List<Opening>();
                for (int run = 0; run < Runs; run++)
                {
                    PictureCacheFolder.Empty(dataFolder.FullName);
                    cold.Add(Opening.Of(ChildRun.RunToEnd(Entering(game, display, scene.Name, from, dataFolder.FullName), RunLimit), scene.Name));
                    warm.Add(Opening.Of(ChildRun.RunToEnd(Entering(game, display, scene.Name, from, dataFolder.FullName), RunLimit), scene.Name));
                }

                (Opening coldMedian, Opening warmMedian) = (Opening.Median(cold), Opening.Median(warm));
                double peak = MainMenuMemory.PeakMegabytes(ChildRun.RunToEnd(Entering(game, display, scene.Name, null, dataFolder.FullName), RunLimit), "the game");
                PictureCacheFolder.Empty(dataFolder.FullName);
                ChildRun.RunToEnd(Entering(game, display, scene.Name, null, dataFolder.FullName), RunLimit);
                double bare = MainMenuMemory.PeakMegabytes(ChildRun.RunToEnd(bareWindow.StartInfo(display, PictureCacheFolder.Of(dataFolder.FullName), Frames.ToString(CultureInfo.InvariantCulture)), RunLimit), "the bare window");
                double shownAfter = Median.Of([.. warm.Select(static o => o.ShownAfter)]);
                lines.Add((scene.Name, $"  {scene.Name,-24} from {from ?? "the start",-21} cold {coldMedian}  warm {warmMedian}   peak {peak,6:0.0} MB / bare {bare,6:0.0} MB = {peak / bare:0.00}x   first shown after {shownAfter,6:0.0} ms", shownAfter));
                if (coldMedian.Longest > ColdAim || warmMedian.Longest > WarmAim)
                {
                    missed.Add(scene.Name);
                }
            }
            finally
            {
                dataFolder.Delete(recursive: true);
            }
        }

        // Printed once MainMenu's wait is known, which every other scene's is set against.
        double menu = lines.Find(static l => l.Scene == SceneNames.MainMenu).ShownAfter;
        foreach ((string name, string line, double shownAfter) in lines)
        {
            Console.WriteLine($"{line} = {shownAfter / menu,5:0.00}x MainMenu's");
            if (shownAfter > ShownAim * menu && !missed.Contains(name))
            {
                missed.Add(name);
            }
        }

        Console.WriteLine($"  openings over their target: {(missed.Count == 0 ? "none" : string.Join(", ", missed))}");
    }

    /// <summary>The game opening the scene for as many frames, coming from another one when given.</summary>
    private static ProcessStartInfo Entering(BuiltProgram game, Display display, string scene, string? from, string dataFolder)
    {
        string[] start = from == null ? ["--scene", scene] : ["--scene", scene, "--from", from];
        return game.StartInfo(display, [.. start, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dataFolder, "--mute"]);
    }

    /// <summary>The longest frame under the cover and the longest of the first frames shown, and how long after the change the first was shown, in milliseconds.</summary>
    private readonly record struct Opening(double Covered, double Shown, double ShownAfter)
    {
        public double Longest => Math.Max(Covered, Shown);

        public static Opening Of(ChildRun run, string scene)
        {
            foreach ((_, string text) in run.Lines)
            {
                Match line = SceneLine().Match(text);
                if (line.Success && line.Groups["scene"].Value == scene)
                {
                    return new Opening(Number(line, "covered"), Number(line, "shown"), Number(line, "after"));
                }
            }

            throw run.Failed("the game", $"logged no run of '{scene}'");
        }

        /// <summary>The run whose longest frame is the median, so that its two parts belong together.</summary>
        public static Opening Median(List<Opening> runs) => runs.OrderBy(static o => o.Longest).ElementAt(runs.Count / 2);

        public override string ToString() => $"{Longest,5:0.0} ms (covered {Covered,5:0.0}, shown {Shown,5:0.0})";

        private static double Number(Match line, string group) => double.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"Scene '(?<scene>[^']+)' ran \d+ frames: .*covered (?<covered>[0-9.]+), shown (?<shown>[0-9.]+)\), first shown after (?<after>[0-9.]+) ms")]
    private static partial Regex SceneLine();
}
