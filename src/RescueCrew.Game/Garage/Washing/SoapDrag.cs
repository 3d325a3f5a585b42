using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>The soap: each touch makes a bubble grow; a bubble counts at the touch that finds it full grown.</summary>
public sealed class SoapDrag : CanvasTool<CarWash>, ITriggerHandler
{
    protected override AudioSource? HeldSound => Engine.Sounds?.FoamSound;

    public void OnTriggerEnter(BoxCollider other)
    {
        if (!IsPointerDown || !other.SceneObject.CompareTag("bubble"))
        {
            return;
        }

        Vector3 before = other.Transform.LocalScale;
        other.Transform.TweenScale(new Vector3(before.X + 0.3f, before.Y + 0.3f, 1f), 0.2f);
        if (before.X >= 1f)
        {
            other.Enabled = false;
            Script?.SoapApplied();
        }
    }
}
