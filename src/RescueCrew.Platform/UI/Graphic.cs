using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.UI;

/// <summary>A widget that draws something in its rectangle and, when it is a raycast target, catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;
}
