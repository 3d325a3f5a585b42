using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Tweening;

/// <summary>Stands in for the image, gauge and camera components the game tweens.</summary>
internal sealed class TweenableProbe : Component, IColorTweenable, IFillTweenable, ICameraSizeTweenable
{
    public Color Color { get; set; } = Color.White;

    public float FillAmount { get; set; }

    public float OrthographicSize { get; set; } = 5f;
}
