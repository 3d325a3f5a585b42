/*
 * Reads left button presses and releases by polling Xlib, with no thread or callback of its own.
 * TryOpen connects to the X server, checks for the input extension and subscribes to raw button
 * events on the root window; only then does it build an instance, which owns the connection. From
 * then on Xlib's queue holds the events until TakeChanges drains them into the caller's list.
 * Dispose closes the connection, so TakeChanges must not be called after it.
 */
using System.Runtime.InteropServices;
using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop.Taps;

/// <summary>
/// The left button on an X11 desktop (or XWayland), from the X server's raw pointer events on a connection of
/// our own. Raw events come for every press on the screen, so the caller keeps only those made over the window.
/// </summary>
public sealed unsafe partial class X11MouseButtons : IMouseButtonEvents
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";

    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int LeftButton = 1;

    // An XEvent is a union of 24 longs.
    private const int XEventSize = 24 * 8;

    private readonly IntPtr display;
    /// <summary>
    /// The server assigns this number to the extension at run time, so it is kept from
    /// XQueryExtension to recognise the extension's events later.
    /// </summary>
    private readonly int inputOpcode;

    private X11MouseButtons(IntPtr display, int inputOpcode) => (this.display, this.inputOpcode) = (display, inputOpcode);

    /// <summary>Null, with a log line, where there is no X server or it lacks XInput 2.</summary>
    public static X11MouseButtons? TryOpen(EngineLog log)
    {
        IntPtr display;
        try
        {
            // A zero name makes Xlib use the DISPLAY environment variable. Native libraries load
            // on their first call, so a missing libX11 shows up here as an exception.
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"No X11 library for the mouse buttons ({e.Message})");
            return null;
        }

        if (display == IntPtr.Zero)
        {
            log.Info("No X display to read the mouse buttons from");
            return null;
        }

        // The connection is open from here on, so each failing path below has to close it before
        // returning null.
        try
        {
            int major = 2, minor = 2;
            // XQueryExtension returns zero when the extension is absent, while XIQueryVersion
            // returns zero on success, hence the opposite tests.
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                log.Info("The X server has no XInput 2 for the mouse buttons");
                XCloseDisplay(display);
                return null;
            }

            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            // The mask has one bit per event number: 15 is bit 7 of byte 1, and 16 is bit 0 of
            // byte 2.
            bits[XIRawButtonPress / 8] |= 1 << (XIRawButtonPress % 8);
            bits[XIRawButtonRelease / 8] |= 1 << (XIRawButtonRelease % 8);
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            // Xlib buffers requests. Without the flush the selection could wait until the first
            // poll, and presses made before then would be lost.
            XFlush(display);
            return new X11MouseButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"No XInput library for the mouse buttons ({e.Message})");
            XCloseDisplay(display);
            return null;
        }
    }

    /// <summary>
    /// Appends to the list, oldest first, true for a press and false for a release; entries already
    /// in it stay.
    /// </summary>
    public void TakeChanges(List<bool> into)
    {
        byte* buffer = stackalloc byte[XEventSize];
        // XNextEvent blocks on an empty queue, so it is called only while something is pending;
        // otherwise the caller's frame would hang.
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            var cookie = (XGenericEventCookie*)buffer;
            // XGetEventData comes last because what it claims must be freed; events rejected by
            // the earlier tests have claimed nothing, so skipping them leaks nothing.
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != inputOpcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }

            var raw = (XIRawEventHead*)cookie->Data;
            if (raw->Detail == LeftButton && cookie->Head.EventType is XIRawButtonPress or XIRawButtonRelease)
            {
                into.Add(cookie->Head.EventType == XIRawButtonPress);
            }

            // Runs for other buttons too, since their data was claimed as well. The raw pointer is
            // invalid afterwards.
            XFreeEventData(display, cookie);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, byte* eventReturn);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);

    // The C structures as Xlib lays them out; C's long is nint/nuint on every Unix.
    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        /// <summary>
        /// Counted in bytes: 4 bytes cover event numbers 0 to 31.
        /// </summary>
        public int MaskLength;
        public byte* Mask;
    }

    // Every X event, and the data an extension's event carries, starts alike.
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        /// <summary>
        /// Field order and types fix the offsets: with 8-byte pointers the head takes 40 bytes
        /// including padding, so Cookie sits at 40 and Data at 48.
        /// </summary>
        public XGenericEventHead Head;
        public uint Cookie;
        public void* Data;
    }

    // The start of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventHead
    {
        public XGenericEventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }
}
