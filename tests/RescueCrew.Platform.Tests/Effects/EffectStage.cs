using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Effects;

/// <summary>The two kinds of picture an effect can sit on.</summary>
public enum PictureKind
{
    Widget,
    WorldSprite,
}

/// <summary>A camera and canvas with a turned "truck" picture and a plain "cone" drawn after it, of either kind.</summary>
internal sealed class EffectStage
{
    public const string Truck = "truck";
    public const string Cone = "cone";

    public EffectStage(PictureKind kind)
    {
        Picture = Add(kind, Truck, new Vector2(-100f, 50f));
        Picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        Add(kind, Cone, new Vector2(200f, -100f));
    }

    public UiStage Ui { get; } = new();

    public SceneObject Picture { get; }

    public List<DrawCommand> Drawn() => SceneDrawer.Collect(Ui.Engine);

    /// <summary>The truck as drawn, without anything drawn over it.</summary>
    public DrawCommand PlainTruck() => Drawn().Single(c => c.Name == Truck && !c.Additive);

    private SceneObject Add(PictureKind kind, string name, Vector2 canvasMiddle)
    {
        var sprite = new Sprite(name, 144f, 72f);
        if (kind == PictureKind.Widget)
        {
            RectTransform rect = Ui.Widget(name, Ui.Canvas, canvasMiddle, new Vector2(144f, 72f));
            rect.SceneObject.GetComponent<Image>()!.Sprite = sprite;
            return rect.SceneObject;
        }

        SceneObject o = Ui.Engine.CreateObject(name);
        o.Transform.Position = new Vector3(canvasMiddle / Sprite.PixelsPerUnit, 0f);
        o.AddComponent<SpriteRenderer>(r => r.Sprite = sprite);
        return o;
    }
}
