/*
 * Shrinks each touched bubble to nothing and reports it to CarWash, which counts them to end the
 * brush step.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>The roller brush: every bubble it passes shrinks away.</summary>
public sealed class BrushTrigger : Component, ITriggerHandler
{
    public CarWash? Script;

    public void OnTriggerEnter(BoxCollider other)
    {
        if (!other.SceneObject.CompareTag("bubble"))
        {
            return;
        }

        other.Transform.TweenScale(new Vector3(0f, 0f, 1f), 0.5f);
        // With its box off, a bubble cannot be counted again while it shrinks.
        other.Enabled = false;
        Script?.SoapBubbleRemoved();
    }
}
