namespace RescueCrew.Platform.Input;

/// <summary>A component told when the finger went down and came up over it: a tap.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
