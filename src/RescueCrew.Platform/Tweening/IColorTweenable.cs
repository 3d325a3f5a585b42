using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>A component with a colour that can be tweened or faded, such as an image or a sprite.</summary>
public interface IColorTweenable
{
    Color Color { get; set; }
}
