using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Ambulance;

/// <summary>A bone piece: dropped anywhere on the broken bone, it stops pulsing and slides into its own place.</summary>
public sealed class BoneDrag : Drag, ITriggerHandler
{
    public Surgery1? _script;

    /// <summary>This piece's place in the surgery's list of bone slots.</summary>
    public int boneNumber;

    public override void OnPress()
    {
        if (is_dragable)
        {
            base.OnPress();
            SoundManager.instance?.PlayPickupSound();
        }
    }

    public override void OnHold()
    {
        if (is_dragable)
        {
            base.OnHold();
        }
    }

    public override void OnRelease()
    {
        if (is_dragable)
        {
            base.OnRelease();
        }
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.Name != Surgery1.BoneTarget)
        {
            return;
        }

        is_dragable = false;
        SetCollider(false);
        SceneObject.GetComponent<My_Popup>()?.Stop_Animation();
        Transform.LocalScale = Vector3.One;
        if (_script is { } surgery && boneNumber >= 0 && boneNumber < surgery.boneSet.Count)
        {
            Transform.TweenMove(surgery.boneSet[boneNumber].Transform.Position, 0.5f).OnComplete(surgery.ApplyBone);
        }
        else
        {
            Engine.Log.Warning($"Bone piece '{Name}' has no place number {boneNumber} in the surgery; it stays where it was dropped");
        }

        SoundManager.instance?.PlayApplySound();
    }

    public void OnTriggerStay(BoxCollider other)
    {
    }

    public void OnTriggerExit(BoxCollider other)
    {
    }
}
