using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Ambulance;

/// <summary>A bone piece: dropped anywhere on the broken bone, it stops pulsing and slides into its own place.</summary>
public sealed class BoneDrag : Drag<Surgery1>
{
    /// <summary>This piece's place in the surgery's list of bone slots.</summary>
    public int boneNumber;

    protected override void Picked() => SoundManager.instance?.PlayPickupSound();

    protected override bool IsTarget(SceneObject other) => other.Name == Surgery1.BoneTarget;

    protected override void Reached(BoxCollider target)
    {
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
}
