using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Interaction;

/// <summary>
/// A working tool on the screen canvas: it goes back to where it was picked up when the finger lifts, and while
/// held it plays its working effect and its looping sound. The tool's own target rule is in its subclass.
/// </summary>
public abstract class CanvasTool<TScript> : CanvasDrag<TScript>, IPointerDownHandler, IPointerUpHandler, IEndDragHandler, ITriggerHandler
    where TScript : Component
{
    public ParticleSystem? Particles;
    public bool IsPointerDown;

    /// <summary>The sound manager's source that plays while the tool is held, if it has one.</summary>
    protected abstract AudioSource? HeldSound { get; }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsDraggable || RectTransform == null)
        {
            return;
        }

        if (StartRectTransform != null)
        {
            StartRectTransform.AnchoredPosition = RectTransform.AnchoredPosition;
        }

        Particles?.Play();
        IsPointerDown = true;
        Engine.Sounds?.PlayPickupSound();
        HeldSound?.Play();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!IsDraggable || RectTransform == null)
        {
            return;
        }

        if (StartRectTransform != null)
        {
            RectTransform.AnchoredPosition = StartRectTransform.AnchoredPosition;
        }

        Particles?.Stop();
        IsPointerDown = false;
        HeldSound?.Stop();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDraggable || !InCollision)
        {
            return;
        }

        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        IsDraggable = false;
        SceneObject.SetActive(false);
    }

    public virtual void OnTriggerExit(BoxCollider other) => InCollision = false;
}
