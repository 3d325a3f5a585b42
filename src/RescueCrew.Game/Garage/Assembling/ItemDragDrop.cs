/*
 * Carries one tray part from its slot to the vehicle, in the order press, drag start, lift, drag
 * end. The lift measures the overlap and puts the part back in its slot whatever the outcome; the
 * drag end then reads that stored result and either plays the error sound or shows the fitted
 * place and hides the slot. Part and place are matched by the number in Identity, an index into
 * the scene script's CurrentVehicleParts, and the script is told of each fitted part.
 */
using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Assembling;

/// <summary>
/// A spare part in the assembling tray. While held, the place it fits on the vehicle lights up; let go lying well on
/// that place it is fitted for good, let go anywhere else it goes home to its slot with the error sound.
/// </summary>
public sealed class ItemDragDrop : CanvasDrag<CarAssembling>, IPointerDownHandler, IBeginDragHandler, IPointerUpHandler, IEndDragHandler
{
    private static readonly Vector3 HeldScale = new(1.3f, 1.3f, 0.7f);

    public SceneObject? Parent;
    public SceneObject? TempParent;

    /// <summary>Where the finger lifted, the part lay well on its place; the lift comes before the drag's end.</summary>
    private bool landedOnPlace;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsDraggable || RectTransform == null)
        {
            return;
        }

        if (StartRectTransform != null)
        {
            StartRectTransform.AnchoredPosition = RectTransform.AnchoredPosition;
        }

        Transform.Parent?.SceneObject.GetComponent<Popup>()?.StopAnimation();
        Transform.TweenScale(HeldScale, 0f);
        if (TargetPlace() is { } place)
        {
            SetHint(place, true);
        }

        Engine.Sounds?.PlayPickupSound();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsDraggable && TempParent != null)
        {
            // Leaves the slot childless while the part is dragged, which NextPartToFit reads as a
            // part in the child's hand.
            Transform.SetParent(TempParent.Transform, keepWorldPosition: true);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!IsDraggable)
        {
            return;
        }

        landedOnPlace = false;
        if (TargetPlace() is { } place)
        {
            // Measured before the part is sent home below, since afterwards its rectangle would
            // lie in the tray, not where it was dropped.
            landedOnPlace = RectTransform != null && place.GetComponent<RectTransform>() is { } outline && DropOverlap.LiesWellOn(RectTransform, outline);
            SetHint(place, false);
            place.GetComponent<Animator>()?.ResetToDefault();
        }

        Transform.TweenScale(Vector3.One, 0f);
        if (Parent != null)
        {
            Transform.SetParent(Parent.Transform, keepWorldPosition: false);
            if (RectTransform != null)
            {
                RectTransform.AnchoredPosition = Vector2.Zero;
            }
        }

        SceneObject? home = Transform.Parent?.SceneObject;
        home?.GetComponent<Popup>()?.StartAnimation();
        if (home != null)
        {
            home.Transform.LocalScale = Vector3.One;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDraggable)
        {
            return;
        }

        if (!landedOnPlace)
        {
            Engine.Sounds?.ErrorSound?.Play();
            return;
        }

        if (TargetPlace() is { } place)
        {
            SetHint(place, false);
            if (place.GetComponent<Image>() is { } image)
            {
                image.Color = Color.White;
            }
        }

        Engine.Sounds?.PlayApplySound();
        IsDraggable = false;
        Parent?.GetComponent<Popup>()?.StopAnimation();
        // The lift has already put the part back under its slot, so this hides both. LockTray
        // still needs that child, as it takes child 0 of every slot, hidden ones included.
        Transform.Parent?.SceneObject.SetActive(false);
        // Comes last because it advances PartsCounter and may unlock the tray at once; call it
        // once per fitted part, or the vehicle leaves early.
        Script?.ActivateNextPart(Id);
    }

    private int Id => SceneObject.GetComponent<Identity>()?.Id ?? -1;

    private SceneObject? TargetPlace()
    {
        List<SceneObject>? places = Script?.CurrentVehicleParts;
        int id = Id;
        // A part numbered 2 fits places[2]; a part without Identity gets -1 and so has no place,
        // which makes any drop a miss.
        return places != null && id >= 0 && id < places.Count ? places[id] : null;
    }

    private static void SetHint(SceneObject place, bool on)
    {
        if (place.GetComponent<Animator>() is { } hint)
        {
            hint.Enabled = on;
        }
    }
}
