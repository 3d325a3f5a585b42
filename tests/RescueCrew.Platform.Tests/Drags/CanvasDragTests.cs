/*
 * Drives the canvas's pointer handling by queueing presses, moves and releases on the engine's
 * pointer and stepping the engine so that they are delivered. The widgets carry a recording
 * component that writes each call into one shared journal, so an assertion on the journal checks
 * both which calls came and their order across widgets. The tests cover when a drag starts, what
 * it does to the click, how its deltas are counted and which of several nested handlers receives
 * it. Positions are taken in screen pixels from the stage before any event is queued.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Drags;

/// <summary>A press on a widget becomes a drag once the finger has moved far enough; then it is no tap.</summary>
public sealed class CanvasDragTests
{
    /// <summary>
    /// A press that never becomes a drag gives these three calls, with the click after the up.
    /// </summary>
    private static readonly string[] Tapped = ["Card down", "Card up", "Card click"];

    private readonly UiStage stage = new();
    private readonly List<string> journal = [];

    /// <summary>
    /// The slanted rows show that the straight-line distance counts, not either axis alone. With a
    /// threshold of 10, a move of (6, 8) is exactly 10 long and drags, while (6, -7.9) is about
    /// 9.92 long and stays a tap.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 720f, false)]
    [InlineData(PointerInput.DragThreshold - 0.1f, 0f, 720f, false)]
    [InlineData(PointerInput.DragThreshold, 0f, 720f, true)]
    [InlineData(PointerInput.DragThreshold * 0.6f, PointerInput.DragThreshold * 0.8f, 720f, true)]
    [InlineData(PointerInput.DragThreshold * 0.6f, PointerInput.DragThreshold * -0.79f, 720f, false)]
    // The threshold is in real screen pixels whatever the size of the view.
    [InlineData(0f, -PointerInput.DragThreshold, 1080f, true)]
    [InlineData(PointerInput.DragThreshold * -0.9f, 0f, 1440f, false)]
    public void A_drag_begins_only_once_the_finger_has_moved_the_threshold_from_where_it_went_down(float dx, float dy, float viewHeight, bool drags)
    {
        // The view is resized before the points are taken, and dx and dy are added to the screen
        // point unscaled, so they count real pixels at each height.
        stage.Engine.Screen.Resize(viewHeight);
        Draggable("Card", stage.Canvas, Vector2.Zero);
        Vector2 down = stage.ScreenPoint(Vector2.Zero);
        Vector2 moved = down + new Vector2(dx, dy);

        // The release is at the point of the last move, so it adds no movement of its own and one
        // drag call is expected.
        Queue(p => p.Press(down), p => p.Move(moved), p => p.Release(moved));

        Assert.Equal(drags ? ["Card down", "Card begin", "Card drag", "Card up", "Card end"] : Tapped, journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_ends_after_the_pointer_up_and_gives_no_click_even_back_on_the_widget(bool backWhereItWentDown)
    {
        // The widget reaches 100 canvas pixels either side of its middle, so a release 400 pixels
        // away is well off it. In the other case the finger returns to a distance of zero, which
        // must neither cancel the drag nor bring back the click.
        Draggable("Card", stage.Canvas, Vector2.Zero);
        Vector2 down = stage.ScreenPoint(Vector2.Zero);
        Vector2 lifted = backWhereItWentDown ? down : down + new Vector2(400f, 0f);

        // The first move of 30 pixels passes the threshold and starts the drag; the second only
        // continues it, hence one begin and two drag lines.
        Queue(p => p.Press(down), p => p.Move(down + new Vector2(30f, 0f)), p => p.Move(lifted), p => p.Release(lifted));

        Assert.Equal(["Card down", "Card begin", "Card drag", "Card drag", "Card up", "Card end"], journal);
    }

    [Fact]
    public void The_deltas_of_a_drag_are_the_moves_between_events_and_add_up_to_the_whole_movement()
    {
        DragJournal card = Draggable("Card", stage.Canvas, Vector2.Zero);
        Vector2 down = stage.ScreenPoint(Vector2.Zero);
        // Two small moves that stay under the 10 pixel threshold, then moves spread over frames and bunched in one.
        Vector2[] path = [down + new Vector2(4f, 1f), down + new Vector2(7f, -2f), down + new Vector2(15f, -3f), down + new Vector2(40f, 10f), down + new Vector2(35f, 30f)];

        // The distances from the press are about 4.1, 7.3 and 15.3 pixels for the first three
        // points, so the drag starts at path[2], the second move of its frame.
        stage.Engine.Pointer.Press(down);
        stage.Engine.Step(UiStage.Frame);
        stage.Engine.Pointer.Move(path[0]);
        stage.Engine.Step(UiStage.Frame);
        stage.Engine.Pointer.Move(path[1]);
        stage.Engine.Pointer.Move(path[2]);
        stage.Engine.Step(UiStage.Frame);
        stage.Engine.Pointer.Move(path[3]);
        stage.Engine.Pointer.Move(path[4]);
        stage.Engine.Step(UiStage.Frame);

        // Moves bunched into one frame are still told one by one: path[2], path[3] and path[4]
        // give a call each.
        Assert.Equal(3, card.Deltas.Count);
        Assert.Equal(path[3] - path[2], card.Deltas[1]);
        Assert.Equal(path[4] - path[3], card.Deltas[2]);
        // The later deltas are (25, 13) and (-5, 20), and the whole movement is (35, 30). The
        // first delta must therefore be (15, -3), which includes the small moves made before the
        // drag began.
        Vector2 sum = card.Deltas.Aggregate(Vector2.Zero, (a, b) => a + b);
        Assert.True(Vector2.Distance(path[4] - down, sum) < 1e-3f, $"The deltas add up to {sum}, the finger moved {path[4] - down}");
    }

    /// <summary>
    /// The icon's handler is passed over both when it is missing and when it is there but disabled;
    /// the search then goes on to the frame and after it to the card. iconHandlerOn has no effect
    /// in rows where onIcon is false.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "Icon")]
    [InlineData(false, true, true, true, "Frame")]
    [InlineData(false, true, false, true, "Card")]
    [InlineData(true, false, true, true, "Frame")]
    [InlineData(true, false, false, true, "Card")]
    public void Drag_events_go_to_the_nearest_handler_at_or_above_the_pressed_widget(bool onIcon, bool iconHandlerOn, bool onFrame, bool onCard, string receiver)
    {
        // The icon is the topmost widget under the finger, inside the frame, inside the card.
        RectTransform card = stage.Widget("Card", stage.Canvas, Vector2.Zero, new Vector2(300f, 300f));
        RectTransform frame = stage.Widget("Frame", card, Vector2.Zero, new Vector2(200f, 200f));
        RectTransform icon = stage.Widget("Icon", frame, Vector2.Zero, new Vector2(100f, 100f));
        foreach ((RectTransform widget, bool handles) in (ValueTuple<RectTransform, bool>[])[(card, onCard), (frame, onFrame), (icon, onIcon)])
        {
            if (handles)
            {
                widget.SceneObject.AddComponent<DragJournal>(j => j.Journal = journal);
            }
        }

        // The handler exists only if the loop above added it, so the lookup is guarded by onIcon.
        if (onIcon)
        {
            icon.SceneObject.GetComponent<DragJournal>()!.Enabled = iconHandlerOn;
        }

        Vector2 down = stage.ScreenPoint(Vector2.Zero);
        Queue(p => p.Press(down), p => p.Move(down + new Vector2(30f, 0f)), p => p.Release(down + new Vector2(30f, 0f)));

        // Down and up are recorded too, but this test leaves open who gets them, so only the drag
        // lines are compared.
        string[] dragEvents = [.. journal.Where(line => line.EndsWith("begin", StringComparison.Ordinal) || line.EndsWith("drag", StringComparison.Ordinal) || line.EndsWith("end", StringComparison.Ordinal))];
        Assert.Equal([$"{receiver} begin", $"{receiver} drag", $"{receiver} end"], dragEvents);
    }

    /// <summary>
    /// The shared journal is set in the callback, replacing the component's own empty list, so that
    /// lines from several widgets keep their common order.
    /// </summary>
    private DragJournal Draggable(string name, Component parent, Vector2 middle) =>
        stage.Widget(name, parent, middle, new Vector2(200f, 200f)).SceneObject.AddComponent<DragJournal>(j => j.Journal = journal);

    /// <summary>Each pointer event in a frame of its own.</summary>
    private void Queue(params Action<PointerInput>[] events)
    {
        foreach (Action<PointerInput> e in events)
        {
            e(stage.Engine.Pointer);
            stage.Engine.Step(UiStage.Frame);
        }
    }

    /// <summary>Writes every pointer call as "Name what" and keeps the deltas of the drags.</summary>
    private sealed class DragJournal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Journal { get; set; } = [];

        /// <summary>
        /// Kept per component and filled only by OnDrag, so its count matches the drag lines this
        /// component wrote.
        /// </summary>
        public List<Vector2> Deltas { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Write("down");

        public void OnPointerUp(PointerEvent pointer) => Write("up");

        public void OnPointerClick(PointerEvent pointer) => Write("click");

        public void OnBeginDrag(PointerEvent pointer) => Write("begin");

        public void OnDrag(PointerEvent pointer)
        {
            Write("drag");
            Deltas.Add(pointer.Delta);
        }

        public void OnEndDrag(PointerEvent pointer) => Write("end");

        private void Write(string what) => Journal.Add($"{Name} {what}");
    }
}
