using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.UI;

/// <summary>The order canvases are drawn in: by sorting order, then in scene order. The last one drawn is on top.</summary>
public static class CanvasOrder
{
    public static List<Canvas> BottomToTop(Engine engine)
    {
        List<Canvas> canvases = engine.FindObjectsOfType<Canvas>();
        canvases.RemoveAll(static c => !c.Enabled);

        // List.Sort is not stable; the index keeps scene order among equal sorting orders.
        var ordered = canvases.Select((canvas, index) => (canvas, index))
            .OrderBy(p => p.canvas.SortingOrder)
            .ThenBy(p => p.index)
            .Select(p => p.canvas)
            .ToList();
        return ordered;
    }
}
