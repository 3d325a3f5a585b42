using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Shell;

/// <summary>An endless pulse that draws the eye to the next thing to touch.</summary>
public sealed class Popup : Component
{
    public float Seconds = 1f;
    public bool ConsiderOwnScale;
    public bool AutoAnimate;
    public float OriginalScale = 1f;

    public void StartAnimation()
    {
        float peak = ConsiderOwnScale ? 1.1f * Transform.LocalScale.X : 1.1f;
        float rest = ConsiderOwnScale ? OriginalScale : 1f;

        // The first rise starts from wherever the scale is; every round after it goes between the rest and a tenth above.
        float roundPeak = ConsiderOwnScale ? 1.1f * rest : 1.1f;
        Transform.TweenScale(Flat(peak), Seconds).OnComplete(() =>
            Transform.TweenScaleRound((Flat(rest), Seconds), (Flat(roundPeak), Seconds)));
    }

    /// <summary>Stops the pulse where it is, leaving the object at its momentary scale.</summary>
    public void StopAnimation() => Engine.Tweens.Kill(Transform);

    protected override void Start()
    {
        OriginalScale = Transform.LocalScale.X;
        if (AutoAnimate)
        {
            StartAnimation();
        }
    }

    private static Vector3 Flat(float s) => new(s, s, 1f);
}
