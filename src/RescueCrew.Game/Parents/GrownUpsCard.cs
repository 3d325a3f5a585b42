using System.Numerics;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Parents;

/// <summary>The grown-ups' card over the active scene: a canvas above the game, a dark shade over everything, and the plain card.</summary>
public sealed record GrownUpsCard(SceneKit Kit, Canvas Canvas, Image Shade, Image Panel, Vector2 Size)
{
    private const float ButtonSize = 110f;

    private static readonly Color ShadeColour = SceneKit.Ink.WithAlpha(0.72f);

    /// <summary>The panel is the shade's sibling, so taps that miss what is on the card stay on it.</summary>
    public static GrownUpsCard Open(Engine engine, string name, int sortingOrder, Vector2 at, Vector2 size)
    {
        var kit = new SceneKit(engine.ActiveScene);
        Canvas canvas = kit.AddCanvas(name, sortingOrder);
        Image shade = kit.AddFullScreenImage(canvas, "Shade", null, ShadeColour);
        Image panel = kit.AddImage(canvas, "Panel", ParentsPictures.Panel, at, size);
        return new GrownUpsCard(kit, canvas, shade, panel, size);
    }

    /// <summary>The card's heading, near its top edge.</summary>
    public Text AddTitle(string text) =>
        Kit.AddText(Panel, "Title", text, new Vector2(0f, Size.Y / 2f - 70f), new Vector2(Size.X - 200f, 56f), 40f);

    /// <summary>A round button with a word under it for the grown-up.</summary>
    public Button AddLabelledButton(string name, Sprite picture, Vector2 at, Action press, string label)
    {
        Button button = Kit.AddButton(Panel, name, picture, at, press, new Vector2(ButtonSize, ButtonSize));
        Kit.AddText(button, "Label", label, new Vector2(0f, -80f), new Vector2(200f, 36f), 26f);
        return button;
    }
}
