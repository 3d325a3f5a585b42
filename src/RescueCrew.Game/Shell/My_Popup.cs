using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Shell;

/// <summary>An endless pulse that draws the eye to the next thing to touch.</summary>
public sealed class My_Popup : Component
{
    public float time = 1f;
    public bool consider_own_scale;
    public bool autoAnimate;
    public float org_scale_value = 1f;

    public void Start_Animation()
    {
        float peak = consider_own_scale ? 1.1f * Transform.LocalScale.X : 1.1f;
        float rest = consider_own_scale ? org_scale_value : 1f;

        // The first rise starts from wherever the scale is; every round after it goes between the rest and a tenth above.
        float roundPeak = consider_own_scale ? 1.1f * rest : 1.1f;
        Transform.TweenScale(Flat(peak), time).OnComplete(() =>
            Transform.TweenScaleRound((Flat(rest), time), (Flat(roundPeak), time)));
    }

    /// <summary>Stops the pulse where it is, leaving the object at its momentary scale.</summary>
    public void Stop_Animation() => Engine.Tweens.Kill(Transform);

    protected override void Start()
    {
        org_scale_value = Transform.LocalScale.X;
        if (autoAnimate)
        {
            Start_Animation();
        }
    }

    private static Vector3 Flat(float s) => new(s, s, 1f);
}
