using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Assembling;

/// <summary>
/// A spare part in the assembling tray. While held, the place it fits on the vehicle lights up; dropped on
/// that place it is fitted for good, dropped anywhere else it goes home to its slot with the error sound.
/// </summary>
public sealed class ItemDragDrop : CanvasDrag<CarAssembling>, IPointerDownHandler, IBeginDragHandler, IPointerUpHandler, IEndDragHandler, ITriggerHandler
{
    private static readonly Vector3 HeldScale = new(1.3f, 1.3f, 0.7f);

    public SceneObject? Parent;
    public SceneObject? TempParent;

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
            SetCollider(place, true);
        }

        Engine.Sounds?.PlayPickupSound();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsDraggable && TempParent != null)
        {
            Transform.SetParent(TempParent.Transform, keepWorldPosition: true);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!IsDraggable)
        {
            return;
        }

        if (TargetPlace() is { } place)
        {
            SetCollider(place, false);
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

        if (!InCollision)
        {
            Engine.Sounds?.ErrorSound?.Play();
            return;
        }

        if (TargetPlace() is { } place)
        {
            SetHint(place, false);
            SetCollider(place, false);
            if (place.GetComponent<Image>() is { } image)
            {
                image.Color = Color.White;
            }
        }

        Engine.Sounds?.PlayApplySound();
        SetCollider(SceneObject, false);
        IsDraggable = false;
        Parent?.GetComponent<Popup>()?.StopAnimation();
        Transform.Parent?.SceneObject.SetActive(false);
        Script?.ActivateNextPart(Id);
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.SceneObject.GetComponent<Identity>() is { } identity && identity.Id == Id)
        {
            InCollision = true;
        }
    }

    public void OnTriggerExit(BoxCollider other)
    {
        if (IsDraggable)
        {
            InCollision = false;
        }
    }

    private int Id => SceneObject.GetComponent<Identity>()?.Id ?? -1;

    private SceneObject? TargetPlace()
    {
        List<SceneObject>? places = Script?.CurrentVehicleParts;
        int id = Id;
        return places != null && id >= 0 && id < places.Count ? places[id] : null;
    }

    private static void SetHint(SceneObject place, bool on)
    {
        if (place.GetComponent<Animator>() is { } hint)
        {
            hint.Enabled = on;
        }
    }

    private static void SetCollider(SceneObject target, bool on)
    {
        if (target.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }
}
