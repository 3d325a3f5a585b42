using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The least a Raylib program does to show the game's window: the start-up time to beat, and the memory any such window takes.
// Window flags, frame pacing and log level match the game's, so only the game's own work differs.
// Given a folder of drawn pictures (the game's kept copies) and a frame count, it shows those same pictures for as many
// frames, with the same smaller copies the game makes, so both sides hold the same textures.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "RescueCrew");
Raylib.SetTargetFPS(60);

string[] pictureFiles = args.Length > 0 ? Directory.GetFiles(args[0], "*.qoi") : [];
int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
var textures = new List<Texture2D>();
foreach (string file in pictureFiles)
{
    Image image = Raylib.LoadImage(file);
    Raylib.ImageMipmaps(ref image);
    Texture2D texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    textures.Add(texture);
}

for (int frame = 1; frame <= frames; frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.DrawRectangle(540, 260, 200, 200, Color.Orange);
    foreach (Texture2D texture in textures)
    {
        Raylib.DrawTexture(texture, 0, 0, Color.White);
    }

    Raylib.EndDrawing();
    if (frame == 1)
    {
        Console.WriteLine($"First frame drawn after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
        Console.WriteLine($"First pictures shown after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
    }
}

Console.WriteLine($"Peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0.0} MB");
textures.ForEach(Raylib.UnloadTexture);
Raylib.CloseWindow();
