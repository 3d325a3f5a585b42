namespace RescueCrew.Platform.Input;

/// <summary>A component told when the finger goes down on its widget (or on a child widget that handles nothing itself).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
