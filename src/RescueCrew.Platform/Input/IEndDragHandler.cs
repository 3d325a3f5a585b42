namespace RescueCrew.Platform.Input;

/// <summary>Told when the finger of a drag is lifted, after the pointer-up handlers.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
