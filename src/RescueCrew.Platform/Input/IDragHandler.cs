namespace RescueCrew.Platform.Input;

/// <summary>Told at every move of a drag that began on the widget, with the movement since the last one.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
