using System.Runtime.InteropServices;

namespace RescueCrew.Desktop;

/// <summary>
/// Asks the X server the window library would use whether it is there, and holds the connection while the window
/// opens: an X server that sees its only client go resets itself, and a window opened during the reset fails.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private IntPtr display;

    private DisplayProbe(IntPtr display) => this.display = display;

    /// <summary>Windows and macOS always have their own desktop for a program started from it.</summary>
    public bool Found => display != IntPtr.Zero || !OperatingSystem.IsLinux();

    public static DisplayProbe Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(IntPtr.Zero);
        }

        try
        {
            return new DisplayProbe(XOpenDisplay(IntPtr.Zero));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot open a window either.
            return new DisplayProbe(IntPtr.Zero);
        }
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero)
        {
            _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    // Null asks for the display DISPLAY names, as the window library does.
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
