using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Interaction;

/// <summary>
/// Something the child moves across the screen canvas for a scene script: while <see cref="IsDraggable"/> it
/// follows the finger in canvas units, whatever the screen's size, and it meets its targets through trigger
/// volumes. A subclass that acts on what it touches lists <see cref="ITriggerHandler"/> itself, so that the
/// engine finds its own handlers.
/// </summary>
public abstract class CanvasDrag<TScript> : Component, IDragHandler
    where TScript : Component
{
    public TScript? Script;
    public Canvas? Canvas;
    public RectTransform? StartRectTransform;
    public RectTransform? RectTransform;
    public bool InCollision;
    public bool IsDraggable;

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDraggable || RectTransform == null)
        {
            return;
        }

        float scale = Canvas?.ScaleFactor ?? 1f;

        // The screen's y grows downward, the canvas's upward.
        RectTransform.AnchoredPosition += new Vector2(pointer.Delta.X, -pointer.Delta.Y) / scale;
    }

    protected override void Awake() => RectTransform = SceneObject.GetComponent<RectTransform>();
}
