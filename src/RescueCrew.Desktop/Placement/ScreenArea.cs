namespace RescueCrew.Desktop.Placement;

/// <summary>A rectangle on the desktop, in the desktop's pixels: a monitor, or a window's inside.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
