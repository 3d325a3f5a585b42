using System.Diagnostics;
using RescueCrew.Driver;
using RescueCrew.Game;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Bench;

/// <summary>
/// What each built scene asks to be drawn as the demo plays it, headless: its busiest frame (the most things in the
/// drawing pass's list, the most screens of pixels they cover) and its frame cost, the step and the drawing pass, against
/// the main menu's timed the same way. Every scene is played once a run, the runs in turn, and the medians of five kept,
/// so that a busy spell of the machine falls on all scenes alike.
/// </summary>
internal static class SceneLoads
{
    private const int IdleFrames = 600, MostFrames = 60 * 240;
    private const int ThingsAim = 250;
    private const float ScreensAim = 1.5f;
    private const double CostAim = 1.3;

    public static void Print()
    {
        GameScene[] scenes = [.. GameScenes.All.Where(static s => s.Build != PlaceholderScene.Build)];
        Console.WriteLine($"Busiest frame and frame cost per built scene, headless, as the demo plays it (a scene it does not play runs {IdleFrames} frames): step and drawing pass, medians of {InTurn.Runs} runs in turn");
        var busiest = new Dictionary<string, FrameLoad>();
        double[] costs = InTurn.Medians([.. scenes.Select(scene => (Func<double>)(() =>
        {
            (FrameLoad most, double micros) = Play(scene);
            busiest[scene.Name] = most;
            return micros;
        }))]);

        double menu = costs[Array.FindIndex(scenes, static s => s.Name == SceneNames.MainMenu)];
        var missed = new List<string>();
        for (int i = 0; i < scenes.Length; i++)
        {
            GameScene scene = scenes[i];
            FrameLoad most = busiest[scene.Name];
            double ratio = costs[i] / menu;
            Console.WriteLine($"  {scene.Name,-24} busiest frame {most.Things,4} things (target at most {ThingsAim}), {most.ScreensCovered,4:0.0} screens covered (target at most {ScreensAim:0.0});   frame {costs[i],7:0} us = {ratio,5:0.00}x MainMenu's (target at most {CostAim:0.0}x)");
            if (most.Things > ThingsAim || most.ScreensCovered > ScreensAim || ratio > CostAim)
            {
                missed.Add(scene.Name);
            }
        }

        Console.WriteLine($"  scenes over a target: {(missed.Count == 0 ? "none" : string.Join(", ", missed))}");
    }

    /// <summary>
    /// The scene played from its start until it moves on: the most things and screens of any of its frames (each
    /// counted on its own, as the window's log counts them), and the mean microseconds of its frames.
    /// </summary>
    private static (FrameLoad Busiest, double Micros) Play(GameScene scene)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 7 });
        GameSession.Start(engine, scene.Name);
        var commands = new List<DrawCommand>();
        int frames = 0, things = 0;
        float screens = 0f;
        long ticks = 0;
        var driver = new GameDriver(engine, seconds =>
        {
            long start = Stopwatch.GetTimestamp();
            engine.Step(seconds);
            SceneDrawer.Collect(engine, commands);
            ticks += Stopwatch.GetTimestamp() - start;
            frames++;
            if (engine.ActiveScene.Name == scene.Name)
            {
                FrameLoad load = FrameLoad.Of(commands);
                (things, screens) = (Math.Max(things, load.Things), Math.Max(screens, load.ScreensCovered));
            }
        });

        Action<GameDriver> play = scene.Play ?? (static d => d.Frames(IdleFrames));
        try
        {
            driver.Play(play, stopWhen: () => engine.ActiveScene.Name != scene.Name || frames >= MostFrames);
        }
        catch (DriverException e)
        {
            Console.WriteLine($"  {scene.Name}: the demo's play stopped ({e.Message}); the frames before count");
        }

        return (new FrameLoad(things, screens), Stopwatch.GetElapsedTime(0, ticks).TotalMicroseconds / Math.Max(1, frames));
    }
}
