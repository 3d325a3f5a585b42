using System.Numerics;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Desktop.Taps;

/// <summary>
/// Hands the mouse to the game as the child's finger: a move where it moved, then every press and release of
/// the button in the order they came, however many landed in one frame, so that an instant tap is a tap. The
/// bars beside the picture are not the game's: a press there is ignored (things wait parked out of sight beyond
/// the picture's edges), and a finger dragged onto them stays at the picture's edge.
/// </summary>
public sealed class PointerFeed(PointerInput finger)
{
    private Vector2 last = new(float.NaN);
    private bool down;

    /// <param name="window">Where the mouse is in the window.</param>
    /// <param name="picture">Where the game's picture is in the window.</param>
    /// <param name="changes">The button's presses (true) and releases (false) since the last frame, oldest first.</param>
    /// <param name="overWindow">Whether the mouse is over the game's window: a press anywhere else is not for the game.</param>
    public void Feed(Vector2 window, Letterbox picture, IReadOnlyList<bool> changes, bool overWindow)
    {
        Vector2 at = picture.WindowToNearestView(window);
        bool overPicture = overWindow && picture.Shows(window);
        if (at != last)
        {
            finger.Move(at);
            last = at;
        }

        foreach (bool press in changes)
        {
            if (press && !down && overPicture)
            {
                finger.Press(at);
                down = true;
            }
            else if (!press && down)
            {
                finger.Release(at);
                down = false;
            }
        }
    }
}
