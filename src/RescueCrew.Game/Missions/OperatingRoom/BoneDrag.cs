using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Missions.OperatingRoom;

/// <summary>A bone piece: dropped anywhere on the broken bone, it stops pulsing and slides into its own place.</summary>
public sealed class BoneDrag : Drag<Surgery>
{
    /// <summary>This piece's place in the surgery's list of bone slots.</summary>
    public int BoneNumber;

    protected override void Picked() => Engine.Sounds?.PlayPickupSound();

    protected override bool IsTarget(SceneObject other) => other.Name == Surgery.BoneTarget;

    protected override void Reached(BoxCollider target)
    {
        SceneObject.GetComponent<Popup>()?.StopAnimation();
        Transform.LocalScale = Vector3.One;
        if (Script is { } surgery && BoneNumber >= 0 && BoneNumber < surgery.BoneSet.Count)
        {
            Transform.TweenMove(surgery.BoneSet[BoneNumber].Transform.Position, 0.5f).OnComplete(surgery.ApplyBone);
        }
        else
        {
            Engine.Log.Warning($"Bone piece '{Name}' has no place number {BoneNumber} in the surgery; it stays where it was dropped");
        }

        Engine.Sounds?.PlayApplySound();
    }
}
