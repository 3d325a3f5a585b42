/*
 * Checks how anchors, pivot, size delta and anchored position place a RectTransform on screen, and
 * which points it contains. Panel puts a 400 x 200 parent in the middle of the screen, Child adds
 * a rectangle under it, and AssertMiddleInPanel compares the child's world centre with an expected
 * middle in canvas pixels. That comparison goes through the camera into design pixels, where y
 * points down.
 */
using System.Numerics;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.UI;

/// <summary>Where a widget's rectangle lands in its parent, and what it covers.</summary>
public sealed class RectTransformTests
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);
    private static readonly Vector2 PanelSize = new(400f, 200f);

    private readonly UiStage stage = new();

    public enum MovedBy
    {
        LocalPosition,
        WorldPosition,
    }

    /// <summary>
    /// The middle is anchor * parent size + anchored position + (0.5 - pivot) * size. In the third
    /// row x is 400 - 10 - 50 = 340 and y is 200 - 20 - 25 = 155. The parent's pivot has no part in
    /// it, as the last two rows show.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0f, 0f, 10f, 20f, 60f, 45f)]
    [InlineData(0.5f, 0.5f, 1f, 1f, 1f, 1f, -10f, -20f, 340f, 155f)]
    [InlineData(0.5f, 0.5f, 1f, 0f, 0.5f, 0.5f, 0f, 0f, 400f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 1f, 5f, -5f, 55f, 170f)]
    [InlineData(1f, 0f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 250f, 125f)]
    public void The_anchored_position_is_the_pivots_offset_from_the_anchor_in_the_parent(
        float parentPivotX, float parentPivotY, float anchorX, float anchorY, float pivotX, float pivotY,
        float x, float y, float middleX, float middleY)
    {
        RectTransform panel = Panel(new Vector2(parentPivotX, parentPivotY));

        // A 100x50 child; the expected middle is measured from the panel's lower left corner.
        RectTransform child = Child(panel, r =>
        {
            r.AnchorMin = r.AnchorMax = new Vector2(anchorX, anchorY);
            r.Pivot = new Vector2(pivotX, pivotY);
            r.SizeDelta = new Vector2(100f, 50f);
            r.AnchoredPosition = new Vector2(x, y);
        });

        AssertMiddleInPanel(new Vector2(middleX, middleY), child);
        Assert.Equal(new Vector2(100f, 50f), child.Size);
    }

    /// <summary>
    /// Each side is the anchors' share of the parent plus SizeDelta. In the fourth row the anchors
    /// span 0.25 to 0.75 of 400, so the width is 200; in y they meet, so the height is just the
    /// delta, 40.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0.5f, 400f, 200f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, -20f, -10f, 0.5f, 380f, 190f, 200f, 100f)]
    [InlineData(0f, 0f, 0.5f, 1f, 0f, 0f, 0.5f, 200f, 200f, 100f, 100f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 40f, 0.5f, 200f, 40f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 30f, 0f, 400f, 30f, 200f, 15f)]
    public void Stretched_anchors_size_the_rectangle_by_the_parent_and_follow_it_when_it_grows(
        float minX, float minY, float maxX, float maxY, float deltaX, float deltaY, float pivotY,
        float width, float height, float middleX, float middleY)
    {
        RectTransform panel = Panel(Half);

        RectTransform strip = Child(panel, r =>
        {
            r.AnchorMin = new Vector2(minX, minY);
            r.AnchorMax = new Vector2(maxX, maxY);
            r.Pivot = new Vector2(0.5f, pivotY);
            r.SizeDelta = new Vector2(deltaX, deltaY);
            r.AnchoredPosition = Vector2.Zero;
        });

        Assert.Equal(new Vector2(width, height), strip.Size);
        AssertMiddleInPanel(new Vector2(middleX, middleY), strip);

        panel.SizeDelta = PanelSize * 2f;

        // Only the anchored share grows with the parent while SizeDelta stays, so the 380 x 190
        // strip becomes 780 x 390 when the panel doubles.
        Vector2 stretch = new Vector2(maxX - minX, maxY - minY) * PanelSize;
        Assert.Equal(new Vector2(width, height) + stretch, strip.Size);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(1f, 0.25f, 0f, 1f)]
    public void Stretching_to_the_parent_covers_it_exactly_whatever_the_pivots(float parentPivotX, float parentPivotY, float pivotX, float pivotY)
    {
        RectTransform panel = Panel(new Vector2(parentPivotX, parentPivotY));
        RectTransform cover = Child(panel, r =>
        {
            r.Pivot = new Vector2(pivotX, pivotY);
            // The cover starts as a 30 x 30 box near the panel's top right corner, so anchors,
            // size and position all have to change before it fits.
            r.AnchorMin = r.AnchorMax = Vector2.One;
            r.SizeDelta = new Vector2(30f, 30f);
            r.AnchoredPosition = new Vector2(-40f, -40f);
        });

        cover.StretchToParent();

        Assert.Equal(PanelSize, cover.Size);
        AssertMiddleInPanel(PanelSize / 2f, cover);
    }

    [Fact]
    public void Stretched_to_the_canvas_a_widget_covers_the_whole_screen()
    {
        RectTransform backdrop = stage.Widget("Backdrop", stage.Canvas, new Vector2(100f, 100f), new Vector2(10f, 10f));

        backdrop.StretchToParent();

        Assert.Equal(new Vector2(1280f, 720f), backdrop.Size);
        // The points lie one pixel in from the corners, since rounding could tip a point right on
        // the edge either way.
        foreach (Vector2 corner in (Vector2[])[new(1f, 1f), new(1279f, 1f), new(1f, 719f), new(1279f, 719f)])
        {
            Assert.True(backdrop.ContainsWorldPoint(stage.Camera.DesignToWorld(corner)), $"Corner {corner} not covered");
        }
    }

    [Theory]
    [InlineData(MovedBy.LocalPosition)]
    [InlineData(MovedBy.WorldPosition)]
    public void The_anchored_position_reads_back_a_move_made_through_the_transform(MovedBy movedBy)
    {
        // A zoom that is not the default, so a world move is not 72 canvas pixels per unit by accident.
        stage.Camera.OrthographicSize = 4f;
        // The step lets the canvas take up the new zoom before anything is measured.
        stage.Engine.Step(UiStage.Frame);
        RectTransform panel = Panel(Half);
        RectTransform badge = Child(panel, r =>
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.One;
            r.SizeDelta = new Vector2(40f, 40f);
            r.AnchoredPosition = new Vector2(-30f, -40f);
        });
        Vector2 before = stage.Camera.WorldToDesign(badge.WorldCenter);

        // 15 canvas pixels right and 25 down, as a tween or a drag would move it.
        var move = new Vector3(15f, -25f, 0f);
        if (movedBy == MovedBy.LocalPosition)
        {
            // Local positions under the canvas are in canvas pixels, so the move goes in
            // unchanged.
            badge.Transform.LocalPosition += move;
        }
        else
        {
            // World positions are in units: at this zoom 720 / (2 * 4) = 90 pixels make one unit,
            // so 15 pixels are about 0.167.
            badge.Transform.Position += move / stage.Camera.PixelsPerUnit;
        }

        AssertClose(new Vector2(-15f, -65f), badge.AnchoredPosition);
        // Design y points down, so the 25 pixels downwards are added here, while the anchored y
        // above drops from -40 to -65.
        AssertClose(before + new Vector2(15f, 25f), stage.Camera.WorldToDesign(badge.WorldCenter));

        badge.AnchoredPosition = new Vector2(-30f, -40f);

        AssertClose(before, stage.Camera.WorldToDesign(badge.WorldCenter));
    }

    /// <summary>
    /// With a central pivot and scale 1 the bar reaches 100 along and 25 across. Turned 45 degrees,
    /// (60, 60) lies about 85 along it and is inside, while (70, -70) lies about 99 across it and
    /// is outside. With the pivot at the lower left and a quarter turn, the bar covers x from -50
    /// to 0, so (-25, 50) is in and (25, 50) is out.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f, 0.5f, 90f, 20f, true)]
    [InlineData(0f, 1f, 0.5f, 0.5f, 110f, 0f, false)]
    [InlineData(0f, 1f, 0.5f, 0.5f, 0f, 30f, false)]
    [InlineData(90f, 1f, 0.5f, 0.5f, 0f, 90f, true)]
    [InlineData(90f, 1f, 0.5f, 0.5f, 90f, 0f, false)]
    [InlineData(90f, 1f, 0.5f, 0.5f, 20f, 0f, true)]
    [InlineData(90f, 1f, 0.5f, 0.5f, 30f, 0f, false)]
    [InlineData(0f, 2f, 0.5f, 0.5f, 190f, 0f, true)]
    [InlineData(0f, 2f, 0.5f, 0.5f, 210f, 0f, false)]
    [InlineData(0f, 2f, 0.5f, 0.5f, 0f, 45f, true)]
    [InlineData(0f, 0.5f, 0.5f, 0.5f, 60f, 0f, false)]
    [InlineData(45f, 1f, 0.5f, 0.5f, 60f, 60f, true)]
    [InlineData(45f, 1f, 0.5f, 0.5f, 70f, -70f, false)]
    [InlineData(90f, 1f, 0f, 0f, -25f, 50f, true)]
    [InlineData(90f, 1f, 0f, 0f, 25f, 50f, false)]
    public void A_turned_or_scaled_widget_contains_exactly_the_points_it_covers_on_screen(
        float degrees, float scale, float pivotX, float pivotY, float x, float y, bool inside)
    {
        // A 200x50 bar whose pivot sits in the middle of the screen; the point is in canvas pixels from the pivot.
        RectTransform bar = stage.Widget("Bar", stage.Canvas, Vector2.Zero, new Vector2(200f, 50f));
        bar.Pivot = new Vector2(pivotX, pivotY);
        // Set after the pivot, so that the new pivot lands on the middle of the canvas and the bar
        // turns and scales about that point.
        bar.AnchoredPosition = Vector2.Zero;
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        bar.Transform.LocalScale = new Vector3(scale, scale, 1f);

        Vector3 world = stage.Camera.DesignToWorld(UiStage.DesignPoint(new Vector2(x, y)));

        Assert.Equal(inside, bar.ContainsWorldPoint(world));
    }

    /// <summary>A 400x200 panel in the middle of the screen, whatever its pivot.</summary>
    private RectTransform Panel(Vector2 pivot)
    {
        RectTransform panel = stage.Widget("Panel", stage.Canvas, Vector2.Zero, PanelSize);
        panel.Pivot = pivot;
        // Shifts the panel by its pivot's offset from the middle: pivot (0, 0) goes to (-200,
        // -100), which leaves the panel's middle on the screen's middle.
        panel.AnchoredPosition = (pivot - Half) * PanelSize;
        return panel;
    }

    private RectTransform Child(RectTransform parent, Action<RectTransform> configure) =>
        stage.Engine.CreateObject("Child", parent.Transform).AddComponent(configure);

    /// <summary>Checks the rectangle's middle on screen, measured from the middle panel's lower left corner in canvas pixels.</summary>
    private void AssertMiddleInPanel(Vector2 fromLowerLeft, RectTransform rect)
    {
        // Valid only while the panel has its starting size. For example (60, 45) becomes (-140,
        // -55) from the screen's middle, which is design point (500, 415).
        Vector2 expected = UiStage.DesignPoint(fromLowerLeft - PanelSize / 2f);
        AssertClose(expected, stage.Camera.WorldToDesign(rect.WorldCenter));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"Expected {expected}, got {actual}");
}
