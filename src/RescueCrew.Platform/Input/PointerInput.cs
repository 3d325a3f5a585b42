using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Input;

/// <summary>
/// The child's finger (the mouse on a desktop). The window or the driver queues presses, moves and
/// releases; at the start of the next frame each is routed to the topmost widget under the finger (or,
/// where there is none, the world object whose collider is there): down and up to the nearest handler at
/// or above it, a drag once the finger has moved past the threshold (then up comes before the drag's end),
/// and a click when the finger comes up over the click handler it went down on without dragging.
/// A pressed world object is also told every frame while the finger stays down.
/// </summary>
public sealed class PointerInput : EngineSystem
{
    /// <summary>How far, in real pixels, the finger moves before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly Queue<(PointerAction Action, Vector2 Position)> queued = new();
    private readonly PointerEvent pointer = new();
    private SceneObject? downReceiver;
    private SceneObject? clickCandidate;
    private SceneObject? dragReceiver;
    private SceneObject? worldPressed;
    private bool dragging;

    private enum PointerAction
    {
        Press,
        Move,
        Release,
    }

    /// <summary>Where the finger is, in real screen pixels of the view.</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public void Press(Vector2 screen) => queued.Enqueue((PointerAction.Press, screen));

    public void Move(Vector2 screen) => queued.Enqueue((PointerAction.Move, screen));

    public void Release(Vector2 screen) => queued.Enqueue((PointerAction.Release, screen));

    protected internal override void OnInput()
    {
        while (queued.TryDequeue(out var next))
        {
            pointer.Delta = next.Position - Position;
            Position = next.Position;
            pointer.Position = next.Position;
            switch (next.Action)
            {
                case PointerAction.Press when !IsDown:
                    Down();
                    break;
                case PointerAction.Move when IsDown:
                    Moved();
                    break;
                case PointerAction.Release when IsDown:
                    Up();
                    break;
            }
        }

        if (IsDown && worldPressed is { IsDestroyed: false } held)
        {
            TellWorld(held, static (h, _) => h.OnHold());
        }
    }

    private void Down()
    {
        IsDown = true;
        dragging = false;
        pointer.PressPosition = Position;
        SceneObject? widget = UiRaycaster.TopmostAt(Engine, Position);
        SceneObject? hit = widget ?? WorldRaycaster.TopmostAt(Engine, Position);
        downReceiver = NearestWith<IPointerDownHandler>(hit) ?? NearestWith<IPointerUpHandler>(hit);
        clickCandidate = NearestWith<IPointerClickHandler>(hit);
        dragReceiver = NearestWith<IDragHandler>(hit) ?? NearestWith<IBeginDragHandler>(hit) ?? NearestWith<IEndDragHandler>(hit);
        worldPressed = widget == null ? NearestWith<IWorldPressHandler>(hit) : null;
        if (downReceiver != null)
        {
            Tell<IPointerDownHandler>(downReceiver, static (h, p) => h.OnPointerDown(p));
        }

        if (worldPressed != null)
        {
            TellWorld(worldPressed, static (h, _) => h.OnPress());
        }
    }

    private void Moved()
    {
        if (dragReceiver is not { IsDestroyed: false } receiver)
        {
            return;
        }

        if (!dragging)
        {
            if (Vector2.Distance(Position, pointer.PressPosition) < DragThreshold)
            {
                return;
            }

            // The moves under the threshold belong to the drag too, so that its deltas add up to the whole movement.
            dragging = true;
            pointer.Delta = Position - pointer.PressPosition;
            Tell<IBeginDragHandler>(receiver, static (h, p) => h.OnBeginDrag(p));
        }

        Tell<IDragHandler>(receiver, static (h, p) => h.OnDrag(p));
    }

    private void Up()
    {
        IsDown = false;
        if (downReceiver is { IsDestroyed: false } receiver)
        {
            Tell<IPointerUpHandler>(receiver, static (h, p) => h.OnPointerUp(p));
        }

        if (dragging && dragReceiver is { IsDestroyed: false } dragged)
        {
            Tell<IEndDragHandler>(dragged, static (h, p) => h.OnEndDrag(p));
        }
        else
        {
            SceneObject? releasedOver = NearestWith<IPointerClickHandler>(TopmostAt(Position));
            if (clickCandidate is { IsDestroyed: false } candidate && candidate == releasedOver)
            {
                Tell<IPointerClickHandler>(candidate, static (h, p) => h.OnPointerClick(p));
            }
        }

        if (worldPressed is { IsDestroyed: false } pressed)
        {
            TellWorld(pressed, static (h, _) => h.OnRelease());
        }

        downReceiver = null;
        clickCandidate = null;
        dragReceiver = null;
        worldPressed = null;
        dragging = false;
    }

    private void Tell<T>(SceneObject target, Action<T, PointerEvent> call) where T : class =>
        Engine.Handlers.Tell(target, typeof(T).Name, pointer, call);

    private void TellWorld(SceneObject target, Action<IWorldPressHandler, PointerEvent> call) =>
        Engine.Handlers.Tell(target, nameof(IWorldPressHandler), pointer, call);

    /// <summary>
    /// What a finger at that screen point touches: widgets lie over the world, so only where no widget catches
    /// the finger does a world collider get it. Null where nothing takes a touch.
    /// </summary>
    public SceneObject? TopmostAt(Vector2 screen) => UiRaycaster.TopmostAt(Engine, screen) ?? WorldRaycaster.TopmostAt(Engine, screen);

    private static SceneObject? NearestWith<T>(SceneObject? start) where T : class
    {
        for (Transform? t = start?.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is Component { IsActiveAndEnabled: true })
            {
                return t.SceneObject;
            }
        }

        return null;
    }
}
