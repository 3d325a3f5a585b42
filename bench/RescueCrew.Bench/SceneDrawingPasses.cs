using RescueCrew.Game;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Bench;

/// <summary>
/// Garbage left by a steady frame of each built scene, headless: the engine's step and the drawing pass into the list
/// the window keeps. The window's own drawing of that list is not in it (it needs a display).
/// </summary>
internal static class SceneDrawingPasses
{
    private const int SettleFrames = 180, Frames = 600;
    private const float FrameSeconds = 1f / 60f;

    public static void Print()
    {
        Console.WriteLine($"Steady frames per built scene, headless: step and drawing pass, {Frames} frames after {SettleFrames} with nobody touching");
        var commands = new List<DrawCommand>();
        foreach (GameScene scene in GameScenes.All)
        {
            if (scene.Build == PlaceholderScene.Build)
            {
                continue;
            }

            var engine = new Engine(new EngineOptions { RandomSeed = 7 });
            GameSession.Start(engine, scene.Name);
            for (int i = 0; i < SettleFrames; i++)
            {
                engine.Step(FrameSeconds);
                SceneDrawer.Collect(engine, commands);
            }

            long stepping = 0, drawing = 0;
            for (int i = 0; i < Frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                engine.Step(FrameSeconds);
                long stepped = GC.GetAllocatedBytesForCurrentThread();
                SceneDrawer.Collect(engine, commands);
                stepping += stepped - before;
                drawing += GC.GetAllocatedBytesForCurrentThread() - stepped;
            }

            string where = engine.ActiveScene.Name == scene.Name ? string.Empty : $"  (moved on to {engine.ActiveScene.Name})";
            Console.WriteLine($"  {scene.Name,-24} step {(double)stepping / Frames,7:0} + drawing pass {(double)drawing / Frames,6:0} bytes per frame (target 0), {commands.Count} things drawn{where}");
        }
    }
}
