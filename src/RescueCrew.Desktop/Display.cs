using System.Runtime.InteropServices;

namespace RescueCrew.Desktop;

/// <summary>Whether there is a screen to open the window on, asked of the X server the window library would use.</summary>
public static partial class Display
{
    public static bool IsReachable()
    {
        // Windows and macOS always have their own desktop for a program started from it.
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot open a window either.
            return false;
        }
    }

    // Null asks for the display DISPLAY names, as the window library does.
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
