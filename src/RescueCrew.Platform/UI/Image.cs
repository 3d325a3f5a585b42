using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.UI;

/// <summary>A picture in a widget's rectangle (a plain colour without one), optionally only partly shown by its fill amount.</summary>
public sealed class Image : Graphic, IColorTweenable, IFillTweenable
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
