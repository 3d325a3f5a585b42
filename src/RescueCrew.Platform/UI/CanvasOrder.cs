using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.UI;

/// <summary>The order canvases are drawn in: by sorting order, then in scene order. The last one drawn is on top.</summary>
public static class CanvasOrder
{
    /// <summary>The switched-on canvases, bottom first, into a list the caller keeps, so that drawing every frame leaves no garbage.</summary>
    public static void BottomToTop(Engine engine, List<Canvas> canvases)
    {
        engine.FindObjectsOfType(canvases);
        canvases.RemoveAll(static c => !c.Enabled);

        // An insertion sort keeps scene order among equal sorting orders (List.Sort does not); there are only a few.
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas moving = canvases[i];
            int j = i - 1;
            for (; j >= 0 && canvases[j].SortingOrder > moving.SortingOrder; j--)
            {
                canvases[j + 1] = canvases[j];
            }

            canvases[j + 1] = moving;
        }
    }
}
