using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Rendering;

/// <summary>Draws a picture in the world at its object's position, rotation and scale; higher sorting orders draw on top.</summary>
public sealed class SpriteRenderer : Component, IColorTweenable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }
}
