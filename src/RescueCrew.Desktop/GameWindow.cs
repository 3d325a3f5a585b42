using System.Numerics;
using Raylib_cs;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Desktop;

/// <summary>
/// The program's window: resizable, the game picture letterboxed in it, F11 or Alt+Enter for full screen,
/// the mouse as the child's finger. Escape does nothing here; the game decides what it means.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "RescueCrew";

    private Vector2 lastPointer = new(float.NaN);

    public GameWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)ViewScreen.DesignWidth, (int)ViewScreen.DesignHeight, Title);
        Raylib.SetWindowMinSize(64, 36);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public Letterbox Letterbox { get; private set; } = Letterbox.Fit(ViewScreen.DesignWidth, ViewScreen.DesignHeight);

    /// <summary>Reads keys and the window size; call once a frame before the engine steps.</summary>
    public void Poll(Engine engine, bool readPointer)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        engine.Screen.Resize(Letterbox.Size.Y);
        if (readPointer)
        {
            ReadPointer(engine);
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    private void ReadPointer(Engine engine)
    {
        Vector2 at = Letterbox.WindowToView(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            engine.Pointer.Press(at);
        }
        else if (at != lastPointer)
        {
            engine.Pointer.Move(at);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            engine.Pointer.Release(at);
        }

        lastPointer = at;
    }
}
