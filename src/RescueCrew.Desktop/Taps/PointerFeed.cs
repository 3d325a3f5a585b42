using System.Numerics;
using RescueCrew.Platform.Input;

namespace RescueCrew.Desktop.Taps;

/// <summary>
/// Hands the mouse to the game as the child's finger: a move where it moved, then every press and release of
/// the button in the order they came, however many landed in one frame, so that an instant tap is a tap.
/// </summary>
public sealed class PointerFeed(PointerInput finger)
{
    private Vector2 last = new(float.NaN);
    private bool down;

    /// <param name="at">Where the mouse is, in the view's pixels.</param>
    /// <param name="changes">The button's presses (true) and releases (false) since the last frame, oldest first.</param>
    /// <param name="overWindow">Whether the mouse is over the game's window: a press anywhere else is not for the game.</param>
    public void Feed(Vector2 at, IReadOnlyList<bool> changes, bool overWindow)
    {
        if (at != last)
        {
            finger.Move(at);
            last = at;
        }

        foreach (bool press in changes)
        {
            if (press && !down && overWindow)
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
