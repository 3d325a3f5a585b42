namespace RescueCrew.Platform.Input;

/// <summary>
/// A component on a world object with a collider, told when the finger presses on it, every frame while
/// that press is held (moved or not), and when the press ends. Hold and release go to the pressed object
/// until the press ends, even if its collider was switched off in between.
/// Each moment does nothing unless the component writes it, so it writes only the ones it acts on.
/// </summary>
public interface IWorldPressHandler
{
    void OnPress()
    {
    }

    void OnHold()
    {
    }

    void OnRelease()
    {
    }
}
