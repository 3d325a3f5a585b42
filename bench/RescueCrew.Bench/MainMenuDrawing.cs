using System.Diagnostics;
using RescueCrew.Game;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Bench;

/// <summary>What one frame of the main menu costs before any pixel is drawn: gathering its list of things to draw, without a window.</summary>
internal static class MainMenuDrawing
{
    private const int SettleFrames = 120, Warmup = 500, Passes = 5000;
    private const float FrameSeconds = 1f / 60f;

    public static void Print()
    {
        Console.WriteLine($"Main menu drawing pass, headless: SceneDrawer.Collect, {Passes} passes after the menu has run {SettleFrames} frames");
        var engine = new Engine(new EngineOptions { RandomSeed = 7 });
        GameSession.Start(engine, SceneNames.MainMenu);

        // The menu fades in over its first second; after two, every pass draws the settled menu.
        for (int i = 0; i < SettleFrames; i++)
        {
            engine.Step(FrameSeconds);
        }

        // Into one list kept from pass to pass, as the window's drawing does.
        var commands = new List<DrawCommand>();
        for (int i = 0; i < Warmup; i++)
        {
            SceneDrawer.Collect(engine, commands);
        }

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Passes; i++)
        {
            SceneDrawer.Collect(engine, commands);
        }

        double micros = clock.Elapsed.TotalSeconds / Passes * 1e6;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine($"  cost per drawing pass        {micros,12:0.0} us");
        Console.WriteLine($"  allocated per drawing pass   {(double)allocated / Passes,12:0} bytes (target 0)");
        Console.WriteLine($"  things drawn per pass        {commands.Count,12}");
    }
}
