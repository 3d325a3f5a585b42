using RescueCrew.Platform.Rendering;

namespace RescueCrew.Platform.UI;

/// <summary>Words or numbers in a widget's rectangle, in the game's big rounded bold face.</summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
    }

    public string Content { get; set; } = string.Empty;

    /// <summary>Height of the letters in canvas pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>A border around the letters in canvas pixels (0 for none), so a title reads on a busy picture.</summary>
    public float OutlineWidth { get; set; }

    public Core.Color OutlineColor { get; set; } = Core.Color.Black;
}
