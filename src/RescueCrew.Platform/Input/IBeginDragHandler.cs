namespace RescueCrew.Platform.Input;

/// <summary>Told when a press on the widget has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
