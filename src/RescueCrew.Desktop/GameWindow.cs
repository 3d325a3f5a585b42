using System.Numerics;
using Raylib_cs;
using RescueCrew.Desktop.Placement;
using RescueCrew.Desktop.Taps;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Desktop;

/// <summary>
/// The program's window: resizable, opened where it was last time or fitted to the monitor, the game picture
/// letterboxed in it, F11 or Alt+Enter for full screen, the mouse as the child's finger. Escape and closing do
/// not quit by themselves; the game decides.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "RescueCrew";

    private readonly RememberedWindow remembered;
    private readonly IMouseButtonEvents buttons;
    private readonly List<bool> buttonChanges = [];
    private readonly HashSet<KeyboardKey> keysTapped = [];
    private PointerFeed? feed;
    private ScreenArea windowed;
    private bool fullScreenHeld;

    /// <exception cref="NoDisplayException">There is no display to open the window on.</exception>
    /// <param name="iconPath">The game's icon as a PNG, for the title bar and the task bar; the window opens without one if it is missing.</param>
    /// <param name="remembered">Where the window was last time; it is told where the window is when it closes.</param>
    public unsafe GameWindow(string iconPath, RememberedWindow remembered, EngineLog log)
    {
        this.remembered = remembered;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Opened hidden: the monitors are known only once there is a window, and it shows where it belongs.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);

        // Without a display the window library crashes the whole process; asked first, the game can say why it stops.
        using (var display = DisplayProbe.Open())
        {
            if (!display.Found)
            {
                throw new NoDisplayException();
            }

            Raylib.InitWindow((int)ViewScreen.DesignWidth, (int)ViewScreen.DesignHeight, Title);
        }

        windowed = PlaceWindow(remembered.Load(), log);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        buttons = MouseButtonEvents.Open((IntPtr)Raylib.GetWindowHandle(), log);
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

    public bool IsFullScreen { get; private set; }

    /// <summary>While held (kiosk play) the window is full screen and the full-screen keys do nothing.</summary>
    public void HoldFullScreen(bool hold)
    {
        if (hold && !fullScreenHeld)
        {
            SetFullScreen(true);
        }

        fullScreenHeld = hold;
    }

    public void SetFullScreen(bool full)
    {
        if (full != IsFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            IsFullScreen = full;
        }
    }

    public Letterbox Letterbox { get; private set; } = Letterbox.Fit(ViewScreen.DesignWidth, ViewScreen.DesignHeight);

    /// <summary>The mouse has moved over the window since it opened: until then its place is not known.</summary>
    public bool PointerSeen { get; private set; }

    public bool PointerOverWindow => Raylib.IsCursorOnScreen();

    /// <summary>Reads keys and the window size; call once a frame before the engine steps.</summary>
    public void Poll(Engine engine, bool readPointer)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!fullScreenHeld && (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))))
        {
            SetFullScreen(!IsFullScreen);
        }

        Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        engine.Screen.Resize(Letterbox.Size.Y);
        if (!IsFullScreen)
        {
            Vector2 corner = Raylib.GetWindowPosition();
            windowed = new ScreenArea((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        PointerSeen |= Raylib.GetMouseDelta() != Vector2.Zero;
        buttonChanges.Clear();
        buttons.TakeChanges(buttonChanges);
        if (readPointer)
        {
            feed ??= new PointerFeed(engine.Pointer);
            feed.Feed(Raylib.GetMousePosition(), Letterbox, buttonChanges, PointerOverWindow);
            ReadKeys(engine);
        }
    }

    /// <summary>Shows the window over the others, restored if it was minimised, as far as the window system lets a program.</summary>
    public void BringToFront()
    {
        if (Raylib.IsWindowMinimized())
        {
            Raylib.RestoreWindow();
        }

        Raylib.SetWindowFocused();
    }

    public void Dispose()
    {
        remembered.Save(windowed);
        buttons.Dispose();
        Raylib.CloseWindow();
    }

    private static ScreenArea PlaceWindow(ScreenArea? last, EngineLog log)
    {
        int current = Raylib.GetCurrentMonitor();
        List<ScreenArea> monitors = [.. Enumerable.Range(0, Raylib.GetMonitorCount()).OrderBy(i => i != current).Select(Monitor)];
        int width = (int)ViewScreen.DesignWidth, height = (int)ViewScreen.DesignHeight;
        if (monitors.Count == 0 || monitors[0].Width <= 0)
        {
            log.Warning("No monitor is known; the window opens at the game's own size");
            return new ScreenArea(0, 0, width, height);
        }

        ScreenArea place = WindowPlacement.Place(last, monitors, width, height);
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        log.Info($"Window {place.Width}x{place.Height} at {place.X},{place.Y} on a {monitors[0].Width}x{monitors[0].Height} monitor");
        return place;
    }

    private static ScreenArea Monitor(int index)
    {
        Vector2 corner = Raylib.GetMonitorPosition(index);
        return new ScreenArea((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
    }

    /// <summary>
    /// Arrow keys, WASD and the first gamepad all report the same few keys. A key pressed and let go between two
    /// frames is reported held for one, so that it counts.
    /// </summary>
    private void ReadKeys(Engine engine)
    {
        keysTapped.Clear();
        for (KeyboardKey key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            keysTapped.Add(key);
        }

        bool pad = Raylib.IsGamepadAvailable(0);
        bool Pad(GamepadButton b) => pad && Raylib.IsGamepadButtonDown(0, b);
        float Axis(GamepadAxis a) => pad ? Raylib.GetGamepadAxisMovement(0, a) : 0f;
        bool Held(KeyboardKey key) => Raylib.IsKeyDown(key) || keysTapped.Contains(key);
        bool Down(KeyboardKey a, KeyboardKey b) => Held(a) || Held(b);

        engine.Keys.Report(GameKey.Right, Down(KeyboardKey.Right, KeyboardKey.D) || Pad(GamepadButton.LeftFaceRight) || Axis(GamepadAxis.LeftX) > 0.5f || Axis(GamepadAxis.RightTrigger) > 0.3f);
        engine.Keys.Report(GameKey.Left, Down(KeyboardKey.Left, KeyboardKey.A) || Pad(GamepadButton.LeftFaceLeft) || Axis(GamepadAxis.LeftX) < -0.5f);
        engine.Keys.Report(GameKey.Up, Down(KeyboardKey.Up, KeyboardKey.W) || Pad(GamepadButton.LeftFaceUp));
        engine.Keys.Report(GameKey.Down, Down(KeyboardKey.Down, KeyboardKey.S) || Pad(GamepadButton.LeftFaceDown) || Axis(GamepadAxis.LeftTrigger) > 0.3f);
        engine.Keys.Report(GameKey.Action, Down(KeyboardKey.Space, KeyboardKey.Enter) || Pad(GamepadButton.RightFaceDown));
        engine.Keys.Report(GameKey.Back, Held(KeyboardKey.Escape) || Pad(GamepadButton.RightFaceRight));

        // The gamepad's y grows downward, the game's upward.
        engine.Keys.ReportStick(new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY)));
    }
}
