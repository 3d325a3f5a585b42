using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Scenes;

/// <summary>
/// The pieces every scene is put together from: the camera, a canvas and its widgets. Widget
/// positions are canvas pixels from the middle of the 1280x720 screen, y up.
/// </summary>
public sealed class SceneKit(Scene scene)
{
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Sky = Color.FromHex("#8ECAE6");

    public Scene Scene { get; } = scene;

    public Camera AddCamera(Color background)
    {
        SceneObject o = Scene.CreateObject("Main Camera");
        o.Tag = Camera.MainCameraTag;
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        return o.AddComponent<Camera>(c => c.BackgroundColor = background);
    }

    /// <summary>A screen scene's usual start: the camera, the canvas, and a picture behind everything.</summary>
    public Canvas AddScreen(Sprite background)
    {
        AddCamera(Sky);
        Canvas canvas = AddCanvas();

        // The backdrop catches no taps, so presses on the world's objects reach them.
        AddFullScreenImage(canvas, "Background", background).RaycastTarget = false;
        return canvas;
    }

    public Canvas AddCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        SceneObject o = Scene.CreateObject(name);
        return o.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
    }

    /// <summary>An empty widget that groups others, the size of its parent.</summary>
    public RectTransform AddGroup(Component parent, string name)
    {
        SceneObject o = Scene.CreateObject(name, parent.Transform);
        RectTransform rect = o.AddComponent<RectTransform>();
        rect.StretchToParent();
        return rect;
    }

    /// <summary>An empty widget of the given size that holds others, for moving or animating them together.</summary>
    public RectTransform AddHolder(Component parent, string name, Vector2 position, Vector2 size)
    {
        SceneObject o = Scene.CreateObject(name, parent.Transform);
        Place(o, position, size);
        return o.GetComponent<RectTransform>()!;
    }

    /// <summary>A picture at its own size (or the size given), or a plain colour panel without one.</summary>
    public Image AddImage(Component parent, string name, Sprite? sprite, Vector2 position, Vector2? size = null, Color? color = null)
    {
        SceneObject o = Scene.CreateObject(name, parent.Transform);
        Place(o, position, size ?? new Vector2(sprite?.PixelWidth ?? 100f, sprite?.PixelHeight ?? 100f));
        return o.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? Color.White;
        });
    }

    /// <summary>A picture that covers the whole screen (or its parent).</summary>
    public Image AddFullScreenImage(Component parent, string name, Sprite? sprite, Color? color = null)
    {
        SceneObject o = Scene.CreateObject(name, parent.Transform);
        o.AddComponent<RectTransform>().StretchToParent();
        return o.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? Color.White;
        });
    }

    public Button AddButton(Component parent, string name, Sprite sprite, Vector2 position, Action onPress, Vector2? size = null)
    {
        Image image = AddImage(parent, name, sprite, position, size);
        Button button = image.SceneObject.AddComponent<Button>();
        button.AddListener(onPress);
        return button;
    }

    public Text AddText(Component parent, string name, string content, Vector2 position, Vector2 size, float fontSize, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        SceneObject o = Scene.CreateObject(name, parent.Transform);
        Place(o, position, size);
        return o.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = fontSize;
            t.Color = color ?? Ink;
            t.Alignment = alignment;
        });
    }

    private static void Place(SceneObject o, Vector2 position, Vector2 size)
    {
        RectTransform rect = o.AddComponent<RectTransform>(r => r.SizeDelta = size);
        rect.AnchoredPosition = position;
    }
}
