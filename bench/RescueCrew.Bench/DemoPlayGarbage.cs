using RescueCrew.Driver;
using RescueCrew.Game;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Game.PlayTime;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Bench;

/// <summary>
/// Garbage left by each steady frame of real play, headless, scene by scene: the engine's step (the scripts, physics,
/// tweens and routines) and the drawing pass into the list the window keeps, apart. The demo plays both lines twice and
/// the second round is measured, once the first has made what is made once; then the front screens are played and the
/// good-night garage shown on a fresh start. A steady frame is one of ordinary play: no scene opening, nothing switched
/// on or off, made or destroyed in it (the frame a tool appears or a dialog opens is not one).
/// </summary>
internal static class DemoPlayGarbage
{
    public static void Print()
    {
        Console.WriteLine("Garbage per steady frame of the demo's play, headless: step and drawing pass per scene (target 0 each)");
        var figures = new Dictionary<string, SceneGarbage>();
        PlayDemo(figures);
        PlayFrontScreensAndGoodNight(figures);
        foreach (GameScene scene in GameScenes.All)
        {
            if (figures.TryGetValue(scene.Name, out SceneGarbage? f))
            {
                Console.WriteLine(
                    $"  {scene.Name,-24} step {f.SteadyStepBytesPerFrame,6:0.0} + drawing {f.SteadyDrawBytesPerFrame,4:0.0} bytes per steady frame, "
                    + $"{f.AllocatingSteadyFrames,4} of {f.SteadyFrames,5} steady frames allocate; all {f.Frames,5} frames {f.BytesPerFrame,6:0.0} bytes");
            }
        }
    }

    private static void PlayDemo(Dictionary<string, SceneGarbage> figures)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 7, Preferences = DemoProgress.UnlockedCopy(new MemoryPreferenceStore()) });
        int round = 0;
        string previous = string.Empty;
        GameDriver driver = Measuring(engine, figures, () =>
        {
            // A round ends when the bonus level comes home to the menu.
            string now = engine.ActiveScene.Name;
            if (previous == SceneNames.CarTransporter && now == SceneNames.MainMenu)
            {
                round++;
            }

            previous = now;
            return round == 1;
        });
        GameSession.Start(engine);
        Demo.Play(driver, rounds: 2);
    }

    private static void PlayFrontScreensAndGoodNight(Dictionary<string, SceneGarbage> figures)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 7 });
        GameDriver driver = Measuring(engine, figures, static () => true);
        GameSession.Start(engine);
        FrontScreensPlay.ReachMainMenu(driver);
        engine.Scenes.LoadScene(SceneNames.GoodNight);
        driver.RunFor(10f);
    }

    /// <summary>A driver that measures each frame it plays, but one that opens a scene, when <paramref name="measured"/> says so after it.</summary>
    private static GameDriver Measuring(Engine engine, Dictionary<string, SceneGarbage> figures, Func<bool> measured)
    {
        var commands = new List<DrawCommand>();
        return new GameDriver(engine, seconds =>
        {
            string scene = engine.ActiveScene.Name;
            long changes = engine.SceneChanges;
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(seconds);
            long stepped = GC.GetAllocatedBytesForCurrentThread();
            SceneDrawer.Collect(engine, commands);
            long drawn = GC.GetAllocatedBytesForCurrentThread();
            if (!measured() || engine.ActiveScene.Name != scene)
            {
                return;
            }

            if (!figures.TryGetValue(scene, out SceneGarbage? f))
            {
                figures[scene] = f = new SceneGarbage();
            }

            f.Add(stepped - before, drawn - stepped, steady: engine.SceneChanges == changes);
        });
    }

    private sealed class SceneGarbage
    {
        private long bytes;
        private long steadyStepBytes;
        private long steadyDrawBytes;

        public int Frames { get; private set; }

        public int SteadyFrames { get; private set; }

        public int AllocatingSteadyFrames { get; private set; }

        public double BytesPerFrame => Frames == 0 ? 0 : (double)bytes / Frames;

        public double SteadyStepBytesPerFrame => SteadyFrames == 0 ? 0 : (double)steadyStepBytes / SteadyFrames;

        public double SteadyDrawBytesPerFrame => SteadyFrames == 0 ? 0 : (double)steadyDrawBytes / SteadyFrames;

        public void Add(long step, long draw, bool steady)
        {
            Frames++;
            bytes += step + draw;
            if (!steady)
            {
                return;
            }

            SteadyFrames++;
            steadyStepBytes += step;
            steadyDrawBytes += draw;
            if (step + draw > 0)
            {
                AllocatingSteadyFrames++;
            }
        }
    }
}
