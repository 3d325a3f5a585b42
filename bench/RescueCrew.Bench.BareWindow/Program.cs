using System.Diagnostics;
using Raylib_cs;

// The least a Raylib program does to show the game's window: the start-up time to beat, and the memory any such window takes.
// Window flags, frame pacing and log level match the game's, so only the game's own work differs.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "RescueCrew");
Raylib.SetTargetFPS(60);

Raylib.BeginDrawing();
Raylib.ClearBackground(Color.SkyBlue);
Raylib.DrawRectangle(540, 260, 200, 200, Color.Orange);
Raylib.EndDrawing();
Console.WriteLine($"First frame drawn after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
Console.WriteLine($"Peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0.0} MB");
Raylib.CloseWindow();
