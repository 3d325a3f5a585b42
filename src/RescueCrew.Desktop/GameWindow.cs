using System.Numerics;
using Raylib_cs;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Desktop;

/// <summary>
/// The program's window: resizable, the game picture letterboxed in it, F11 or Alt+Enter for full screen,
/// the mouse as the child's finger. Escape and closing do not quit by themselves; the program decides.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "RescueCrew";

    private Vector2 lastPointer = new(float.NaN);

    /// <param name="iconPath">The game's icon as a PNG, for the title bar and the task bar; the window opens without one if it is missing.</param>
    public GameWindow(string iconPath)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)ViewScreen.DesignWidth, (int)ViewScreen.DesignHeight, Title);
        if (File.Exists(iconPath))
        {
            Image icon = Raylib.LoadImage(iconPath);
            Raylib.SetWindowIcon(icon);
            Raylib.UnloadImage(icon);
        }

        Raylib.SetWindowMinSize(64, 36);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>True for the one frame after the window's close button or Alt+F4; the window stays open until disposed.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Kiosk play keeps the window full screen: the full-screen keys do nothing then.</summary>
    public bool FullScreenLocked { get; set; }

    public bool IsFullScreen { get; private set; }

    public void SetFullScreen(bool full)
    {
        if (full != IsFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            IsFullScreen = full;
        }
    }

    public Letterbox Letterbox { get; private set; } = Letterbox.Fit(ViewScreen.DesignWidth, ViewScreen.DesignHeight);

    /// <summary>Reads keys and the window size; call once a frame before the engine steps.</summary>
    public void Poll(Engine engine, bool readPointer)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!FullScreenLocked && (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))))
        {
            SetFullScreen(!IsFullScreen);
        }

        Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        engine.Screen.Resize(Letterbox.Size.Y);
        if (readPointer)
        {
            ReadPointer(engine);
            ReadKeys(engine);
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>Arrow keys, WASD and the first gamepad all report the same few keys.</summary>
    private static void ReadKeys(Engine engine)
    {
        bool pad = Raylib.IsGamepadAvailable(0);
        bool Pad(GamepadButton b) => pad && Raylib.IsGamepadButtonDown(0, b);
        float Axis(GamepadAxis a) => pad ? Raylib.GetGamepadAxisMovement(0, a) : 0f;
        bool Down(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);

        engine.Keys.Report(GameKey.Right, Down(KeyboardKey.Right, KeyboardKey.D) || Pad(GamepadButton.LeftFaceRight) || Axis(GamepadAxis.LeftX) > 0.5f || Axis(GamepadAxis.RightTrigger) > 0.3f);
        engine.Keys.Report(GameKey.Left, Down(KeyboardKey.Left, KeyboardKey.A) || Pad(GamepadButton.LeftFaceLeft) || Axis(GamepadAxis.LeftX) < -0.5f);
        engine.Keys.Report(GameKey.Up, Down(KeyboardKey.Up, KeyboardKey.W) || Pad(GamepadButton.LeftFaceUp));
        engine.Keys.Report(GameKey.Down, Down(KeyboardKey.Down, KeyboardKey.S) || Pad(GamepadButton.LeftFaceDown) || Axis(GamepadAxis.LeftTrigger) > 0.3f);
        engine.Keys.Report(GameKey.Action, Raylib.IsKeyDown(KeyboardKey.Space) || Raylib.IsKeyDown(KeyboardKey.Enter) || Pad(GamepadButton.RightFaceDown));
        engine.Keys.Report(GameKey.Back, Raylib.IsKeyDown(KeyboardKey.Escape) || Pad(GamepadButton.RightFaceRight));
    }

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
