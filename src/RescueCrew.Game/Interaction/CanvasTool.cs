using RescueCrew.Game.Shell;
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
    public ParticleSystem? par;
    public bool isPointerDown;

    /// <summary>The sound manager's source that plays while the tool is held, if it has one.</summary>
    protected abstract AudioSource? HeldSound { get; }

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
        SoundManager.instance?.PlayPickupSound();
        HeldSound?.Play();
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

    public virtual void OnTriggerExit(BoxCollider other) => inCollision = false;
}
