namespace RescueCrew.Platform.Input;

/// <summary>A component told when the finger that went down on it is lifted, wherever that happens.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
