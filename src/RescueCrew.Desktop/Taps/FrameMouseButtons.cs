using Raylib_cs;

namespace RescueCrew.Desktop.Taps;

/// <summary>The button as the window library sees it once a frame: enough for a press held over a frame.</summary>
public sealed class FrameMouseButtons : IMouseButtonEvents
{
    public void TakeChanges(List<bool> into)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            into.Add(true);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            into.Add(false);
        }
    }

    public void Dispose()
    {
    }
}
