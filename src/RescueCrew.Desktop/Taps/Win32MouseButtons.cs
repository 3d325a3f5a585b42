using System.Runtime.InteropServices;
using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop.Taps;

/// <summary>
/// The left button on Windows, from the window's own messages: the window's message handler is wrapped so that
/// every button message is noted before the window library handles it as usual. A touch screen's tap arrives as these too.
/// </summary>
public sealed partial class Win32MouseButtons : IMouseButtonEvents
{
    private const int WindowProcedureIndex = -4;
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;

    private readonly IntPtr window;
    private readonly IntPtr libraryProcedure;
    private readonly List<bool> changes = [];

    // Held here so that the collector does not free the handler the window calls.
    private readonly WindowProcedure procedure;

    private Win32MouseButtons(IntPtr window)
    {
        this.window = window;
        procedure = OnMessage;
        libraryProcedure = SetWindowLongPtrW(window, WindowProcedureIndex, Marshal.GetFunctionPointerForDelegate(procedure));
    }

    private delegate IntPtr WindowProcedure(IntPtr window, uint message, IntPtr wParam, IntPtr lParam);

    /// <summary>Null, with a log line, when the window's handler cannot be wrapped.</summary>
    public static Win32MouseButtons? TryOpen(IntPtr window, EngineLog log)
    {
        if (window == IntPtr.Zero)
        {
            log.Info("No native window to read the mouse buttons from");
            return null;
        }

        Win32MouseButtons buttons;
        try
        {
            buttons = new Win32MouseButtons(window);
        }
        catch (EntryPointNotFoundException e)
        {
            log.Info($"The window's message handler cannot be wrapped on this system ({e.Message})");
            return null;
        }

        if (buttons.libraryProcedure == IntPtr.Zero)
        {
            log.Info($"The window's message handler could not be wrapped (error {Marshal.GetLastPInvokeError()})");
            return null;
        }

        return buttons;
    }

    public void TakeChanges(List<bool> into)
    {
        into.AddRange(changes);
        changes.Clear();
    }

    public void Dispose() => SetWindowLongPtrW(window, WindowProcedureIndex, libraryProcedure);

    private IntPtr OnMessage(IntPtr hwnd, uint message, IntPtr wParam, IntPtr lParam)
    {
        if (message is LeftButtonDown or LeftButtonUp)
        {
            changes.Add(message == LeftButtonDown);
        }

        return CallWindowProcW(libraryProcedure, hwnd, message, wParam, lParam);
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial IntPtr SetWindowLongPtrW(IntPtr window, int index, IntPtr value);

    [LibraryImport("user32.dll")]
    private static partial IntPtr CallWindowProcW(IntPtr previous, IntPtr window, uint message, IntPtr wParam, IntPtr lParam);
}
