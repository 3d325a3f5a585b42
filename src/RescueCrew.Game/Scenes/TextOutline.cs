using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Scenes;

public static class TextOutline
{
    /// <summary>Gives the text a border in the given colour and width (canvas pixels).</summary>
    public static Text Outline(this Text text, Color color, float width)
    {
        text.OutlineColor = color;
        text.OutlineWidth = width;
        return text;
    }
}
