namespace RescueCrew.Desktop.Taps;

/// <summary>The left mouse button's presses and releases since the last frame.</summary>
public interface IMouseButtonEvents : IDisposable
{
    /// <summary>Adds every change since the last call, oldest first: true for a press, false for a release.</summary>
    void TakeChanges(List<bool> into);
}
