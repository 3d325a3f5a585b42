/*
 * Turns a tween's linear time into eased progress, holding no state. Evaluate answers times
 * outside 0 to 1 with the exact ends before looking at the ease, so an undefined ease throws only
 * in between. The quadratic, cubic and back Out curves are their In curves mirrored as 1 - f(1 -
 * t). Back and elastic curves leave the 0 to 1 range on the way.
 */
namespace RescueCrew.Platform.Tweening;

/// <summary>The curves behind <see cref="Ease"/>: each maps time from 0 to 1 onto progress, starting at 0 and landing on 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    public static float Evaluate(Ease ease, float t)
    {
        // Pinning the ends makes every tween land exactly on its end value, whatever rounding the curve has.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - Square(1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(2f - 2f * t) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(2f - 2f * t) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InBack => InBack(t, BackOvershoot),
            Ease.OutBack => 1f - InBack(1f - t, BackOvershoot),
            Ease.InOutBack => t < 0.5f ? InBack(2f * t, InOutBackOvershoot) / 2f : 1f - InBack(2f - 2f * t, InOutBackOvershoot) / 2f,
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease"),
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Negative while t is below overshoot / (overshoot + 1), which gives the pull back; mirrored
    /// at t = 0.5, OutBack reaches about 1.088.
    /// </summary>
    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    /// <summary>
    /// Four parabolas that meet at 1, which needs BounceScale to equal BounceSpan squared. The
    /// second is centred on 1.5 / 2.75, so at 1 / 2.75 it gives 0.25 + 0.75 = 1; change a centre
    /// and its added height together.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
        {
            return BounceScale * t * t;
        }

        if (t < 2f / BounceSpan)
        {
            return BounceScale * Square(t - 1.5f / BounceSpan) + 0.75f;
        }

        if (t < 2.5f / BounceSpan)
        {
            return BounceScale * Square(t - 2.25f / BounceSpan) + 0.9375f;
        }

        return BounceScale * Square(t - 2.625f / BounceSpan) + 0.984375f;
    }
}
