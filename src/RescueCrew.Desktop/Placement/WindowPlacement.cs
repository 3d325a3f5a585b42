namespace RescueCrew.Desktop.Placement;

/// <summary>
/// Where the window opens: where it was last time if that still fits a monitor, else as big as the game's
/// picture is drawn (16:9), smaller where the monitor needs it, in the middle of the monitor.
/// </summary>
public static class WindowPlacement
{
    // The window library tells a monitor's size, not the part that windows may use: room is kept for a title
    // bar above the window, a task bar or dock below it and a little at the sides.
    private const int TitleBarRoom = 40;
    private const int TaskBarRoom = 56;
    private const int SideRoom = 16;

    /// <summary>The part of a monitor a window may cover with its title bar showing.</summary>
    public static ScreenArea Usable(ScreenArea monitor) => new(
        monitor.X + SideRoom,
        monitor.Y + TitleBarRoom,
        Math.Max(1, monitor.Width - (2 * SideRoom)),
        Math.Max(1, monitor.Height - TitleBarRoom - TaskBarRoom));

    /// <summary>The design size, shrunk to the monitor's usable part keeping its shape, in the middle of it.</summary>
    public static ScreenArea Fitted(ScreenArea monitor, int designWidth, int designHeight) =>
        Centred(Shrunk(designWidth, designHeight, Usable(monitor)), Usable(monitor));

    /// <param name="remembered">The window's inside as it was when the game last closed, if it was kept.</param>
    /// <param name="monitors">The monitors, the one the window opens on first.</param>
    public static ScreenArea Place(ScreenArea? remembered, IReadOnlyList<ScreenArea> monitors, int designWidth, int designHeight)
    {
        ArgumentOutOfRangeException.ThrowIfZero(monitors.Count);

        // The window stays on the monitor it covered most, moved and shrunk where it no longer fits there.
        if (remembered is { } kept && monitors.MaxBy(m => Overlap(m, kept)) is var monitor && Overlap(monitor, kept) > 0)
        {
            ScreenArea usable = Usable(monitor);
            (int width, int height) = Shrunk(kept.Width, kept.Height, usable);
            return new ScreenArea(
                Math.Clamp(kept.X, usable.X, usable.X + usable.Width - width),
                Math.Clamp(kept.Y, usable.Y, usable.Y + usable.Height - height),
                width,
                height);
        }

        return Fitted(monitors[0], designWidth, designHeight);
    }

    private static long Overlap(ScreenArea a, ScreenArea b)
    {
        long width = Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X);
        long height = Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }

    private static (int Width, int Height) Shrunk(int width, int height, ScreenArea room)
    {
        float scale = MathF.Min(1f, MathF.Min(room.Width / (float)width, room.Height / (float)height));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    private static ScreenArea Centred((int Width, int Height) size, ScreenArea room) =>
        new(room.X + ((room.Width - size.Width) / 2), room.Y + ((room.Height - size.Height) / 2), size.Width, size.Height);
}
