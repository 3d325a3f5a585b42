using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Platform.UI;

/// <summary>Finds the topmost widget under a screen point: the reverse of the drawing order.</summary>
public static class UiRaycaster
{
    // Kept from touch to touch, one per thread (tests run engines side by side), so that a touch leaves no garbage.
    [ThreadStatic]
    private static List<Canvas>? canvasesFound;

    public static SceneObject? TopmostAt(Engine engine, Vector2 screen)
    {
        Camera? camera = Camera.Main(engine);
        List<Canvas> canvases = canvasesFound ??= [];
        CanvasOrder.BottomToTop(engine, canvases);
        Vector2 design = engine.Screen.ToDesign(screen);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            canvas.FollowCamera();
            Vector3 world = camera?.DesignToWorld(design) ?? new Vector3(
                (design.X - ViewScreen.DesignWidth / 2f) / Sprite.PixelsPerUnit,
                (ViewScreen.DesignHeight / 2f - design.Y) / Sprite.PixelsPerUnit,
                0f);
            SceneObject? hit = TopmostBelow(canvas.SceneObject, world);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    private static SceneObject? TopmostBelow(SceneObject node, Vector3 world)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        // Children are drawn after their parent, later siblings after earlier ones.
        IReadOnlyList<Transform> children = node.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            SceneObject? hit = TopmostBelow(children[i].SceneObject, world);
            if (hit != null)
            {
                return hit;
            }
        }

        Graphic? graphic = node.GetComponent<Graphic>();
        RectTransform? rect = node.GetComponent<RectTransform>();
        if (graphic is { RaycastTarget: true, Enabled: true } && rect != null && rect.ContainsWorldPoint(world))
        {
            return node;
        }

        return null;
    }
}
