/*
 * Sends a touched leaf off to the left, spinning, and reports it to CarWash, which ends the step
 * after enough leaves.
 */
using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>The leaf blower: every leaf it touches flies off the vehicle, with or without the finger down.</summary>
public sealed class BlowerDrag : CanvasTool<CarWash>, ITriggerHandler
{
    private const float LeavesFlyTo = -18f;

    protected override AudioSource? HeldSound => Engine.Sounds?.BlowerSound;

    public void OnTriggerEnter(BoxCollider other)
    {
        if (!other.SceneObject.CompareTag("leaves"))
        {
            return;
        }

        // The box goes off at the first touch, so one leaf is not counted twice while it is still
        // flying during the next three seconds.
        other.Enabled = false;
        other.Transform.TweenMoveX(LeavesFlyTo, 3f);
        int spin = Engine.Random.Range(-350, 350);
        other.Transform.TweenRotate(new Vector3(0f, 0f, spin), 3f, RotateMode.Full);
        Script?.LeaveRemoved();
        Engine.Sounds?.PlayEnterSound();
    }
}
