using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop.Taps;

/// <summary>
/// Picks where the mouse button's changes are read from. The window library keeps only the button's state once
/// a frame, so a press and a release between two frames (a touchpad's tap-to-click, a touch screen's tap) would
/// vanish; each system's own events keep every one of them.
/// </summary>
public static class MouseButtonEvents
{
    /// <param name="window">The native window the game draws in, as the window library hands it out.</param>
    public static IMouseButtonEvents Open(IntPtr window, EngineLog log)
    {
        IMouseButtonEvents? own = OperatingSystem.IsLinux() ? X11MouseButtons.TryOpen(log)
            : OperatingSystem.IsWindows() ? Win32MouseButtons.TryOpen(window, log)
            : null;
        if (own != null)
        {
            return own;
        }

        log.Warning("Mouse buttons are read once a frame here: a tap shorter than a frame may be missed");
        return new FrameMouseButtons();
    }
}
