using System.Numerics;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Interaction;

/// <summary>
/// A tool on the screen canvas: it moves with the finger in canvas pixels, goes back to where it was picked
/// up when the finger lifts, and meets its targets through trigger volumes. While held it plays its working
/// effect and its looping sound. The tool's own target rule is in its subclass.
/// </summary>
public abstract class CanvasTool : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler, IEndDragHandler, ITriggerHandler
{
    public Canvas? canvas;
    public RectTransform? startRectTransform;
    public ParticleSystem? par;
    public RectTransform? rectTransform;
    public bool inCollision;
    public bool is_dragable;
    public bool isPointerDown;

    /// <summary>The sound manager's source that plays while the tool is held, if it has one.</summary>
    protected abstract AudioSource? HeldSound { get; }

    protected virtual bool PlaysPickupSound => true;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!is_dragable || rectTransform == null)
        {
            return;
        }

        if (startRectTransform != null)
        {
            startRectTransform.AnchoredPosition = rectTransform.AnchoredPosition;
        }

        par?.Play();
        isPointerDown = true;
        if (PlaysPickupSound)
        {
            SoundManager.instance?.PlayPickupSound();
        }

        HeldSound?.Play();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!is_dragable || rectTransform == null)
        {
            return;
        }

        float scale = canvas?.ScaleFactor ?? 1f;

        // The screen's y grows downward, the canvas's upward.
        rectTransform.AnchoredPosition += new Vector2(pointer.Delta.X, -pointer.Delta.Y) / scale;
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!is_dragable || rectTransform == null)
        {
            return;
        }

        if (startRectTransform != null)
        {
            rectTransform.AnchoredPosition = startRectTransform.AnchoredPosition;
        }

        par?.Stop();
        isPointerDown = false;
        HeldSound?.Stop();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!is_dragable || !inCollision)
        {
            return;
        }

        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        is_dragable = false;
        SceneObject.SetActive(false);
    }

    public abstract void OnTriggerEnter(BoxCollider other);

    public virtual void OnTriggerStay(BoxCollider other)
    {
    }

    public void OnTriggerExit(BoxCollider other) => OnTargetLeft(other);

    protected virtual void OnTargetLeft(BoxCollider other) => inCollision = false;

    protected override void Awake() => rectTransform = SceneObject.GetComponent<RectTransform>();
}
