using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Parents;

/// <summary>The grown-ups' card over the active scene: a canvas above the game, a dark shade over everything, and the plain card.</summary>
public sealed record GrownUpsCard(SceneKit Kit, Canvas Canvas, Image Shade, Image Panel)
{
    private static readonly Color ShadeColour = SceneKit.Ink.WithAlpha(0.72f);

    /// <summary>The panel is the shade's sibling, so taps that miss what is on the card stay on it.</summary>
    public static GrownUpsCard Open(Engine engine, string name, int sortingOrder, Vector2 at, Vector2 size)
    {
        var kit = new SceneKit(engine.ActiveScene);
        Canvas canvas = kit.AddCanvas(name, sortingOrder);
        Image shade = kit.AddFullScreenImage(canvas, "Shade", null, ShadeColour);
        Image panel = kit.AddImage(canvas, "Panel", ParentsPictures.Panel, at, size);
        return new GrownUpsCard(kit, canvas, shade, panel);
    }
}
