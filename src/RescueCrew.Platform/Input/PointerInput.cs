using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Input;

/// <summary>
/// The child's finger (the mouse on a desktop). The window or the driver queues presses, moves and
/// releases; at the start of the next frame each is routed to the topmost widget under the finger (or,
/// where there is none, the world object whose collider is there):
/// down and up to the nearest handler at or above the widget that was pressed, a click when the
/// finger comes up over the same click handler it went down on.
/// </summary>
public sealed class PointerInput : EngineSystem
{
    private readonly Queue<(PointerAction Action, Vector2 Position)> queued = new();
    private readonly PointerEvent pointer = new();
    private SceneObject? downReceiver;
    private SceneObject? clickCandidate;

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
                case PointerAction.Release when IsDown:
                    Up();
                    break;
            }
        }
    }

    private void Down()
    {
        IsDown = true;
        pointer.PressPosition = Position;
        SceneObject? hit = TopmostAt(Position);
        pointer.PressedObject = hit;
        downReceiver = NearestWith<IPointerDownHandler>(hit) ?? NearestWith<IPointerUpHandler>(hit);
        clickCandidate = NearestWith<IPointerClickHandler>(hit);
        if (downReceiver != null)
        {
            foreach (IPointerDownHandler handler in downReceiver.GetComponents<IPointerDownHandler>())
            {
                Engine.Guard((Component)handler, nameof(IPointerDownHandler.OnPointerDown), () => handler.OnPointerDown(pointer));
            }
        }
    }

    private void Up()
    {
        IsDown = false;
        if (downReceiver is { IsDestroyed: false } receiver)
        {
            foreach (IPointerUpHandler handler in receiver.GetComponents<IPointerUpHandler>())
            {
                Engine.Guard((Component)handler, nameof(IPointerUpHandler.OnPointerUp), () => handler.OnPointerUp(pointer));
            }
        }

        SceneObject? releasedOver = NearestWith<IPointerClickHandler>(TopmostAt(Position));
        if (clickCandidate is { IsDestroyed: false } candidate && candidate == releasedOver)
        {
            foreach (IPointerClickHandler handler in candidate.GetComponents<IPointerClickHandler>())
            {
                Engine.Guard((Component)handler, nameof(IPointerClickHandler.OnPointerClick), () => handler.OnPointerClick(pointer));
            }
        }

        downReceiver = null;
        clickCandidate = null;
    }

    /// <summary>Widgets lie over the world: only where no widget catches the finger does a world collider get it.</summary>
    private SceneObject? TopmostAt(Vector2 screen) => UiRaycaster.TopmostAt(Engine, screen) ?? WorldRaycaster.TopmostAt(Engine, screen);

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
