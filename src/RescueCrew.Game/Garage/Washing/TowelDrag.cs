/*
 * Switches the polishing of a car part on and off as the held towel enters and leaves its
 * collider. The base tool handles the drag, the held sound and IsPointerDown; contact then enables
 * the part's ShineEffect and PolishEffect, and the latter counts the frames and reports to the
 * CarWash script.
 */
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Effects;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>The polishing towel: rubbed over a part, the part shines and its polish timer runs.</summary>
public sealed class TowelDrag : CanvasTool<CarWash>, ITriggerHandler
{
    protected override AudioSource? HeldSound => Engine.Sounds?.RubbingSound;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // The base may refuse the press without saying so, hence IsDraggable is tested again.
        if (IsDraggable && SceneObject.GetComponent<Animator>() is { } rubbing)
        {
            rubbing.Enabled = true;
        }
    }

    /// <summary>The rubbing stops when the finger lifts, even once the towel is put away.</summary>
    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        // The base returns early once IsDraggable is false, so sound, flag and animation are ended
        // here regardless.
        HeldSound?.Stop();
        IsPointerDown = false;
        if (SceneObject.GetComponent<Animator>() is { } rubbing)
        {
            rubbing.Enabled = false;
        }
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (IsPointerDown && other.SceneObject.CompareTag("polishable"))
        {
            SetPolishing(other, true);
        }
    }

    public override void OnTriggerExit(BoxCollider other)
    {
        base.OnTriggerExit(other);
        if (other.SceneObject.CompareTag("polishable"))
        {
            SetPolishing(other, false);
        }
    }

    private static void SetPolishing(BoxCollider part, bool on)
    {
        if (part.SceneObject.GetComponent<ShineEffect>() is { } shine)
        {
            shine.Enabled = on;
        }

        // Disabling only pauses the count, since Timer keeps its value: 50 frames, a break and 70
        // more still make 120.
        if (part.SceneObject.GetComponent<PolishEffect>() is { } timer)
        {
            timer.Enabled = on;
        }
    }
}
