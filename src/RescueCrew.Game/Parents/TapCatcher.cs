using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;

namespace RescueCrew.Game.Parents;

/// <summary>Tells when the widget it sits on is tapped, without the press bounce of a button.</summary>
public sealed class TapCatcher : Component, IPointerClickHandler
{
    public Action? Tapped { get; set; }

    public void OnPointerClick(PointerEvent pointer) => Tapped?.Invoke();
}
