using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>An on-screen pedal: something happens while it is held down and something else when it is let go.</summary>
public sealed class PedalButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? Pressed { get; set; }

    public Action? Released { get; set; }

    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        IsHeld = true;
        Pressed?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        IsHeld = false;
        Released?.Invoke();
    }

    protected override void OnDisable()
    {
        if (IsHeld)
        {
            IsHeld = false;
            Released?.Invoke();
        }
    }
}
