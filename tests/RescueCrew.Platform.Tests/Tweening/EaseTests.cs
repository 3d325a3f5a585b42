/*
 * Checks easing curves both directly, through Easing.Evaluate, and as they show in the position of
 * a moving object. The direct checks pin three points of each listed curve; the others run
 * one-second moves from 0 to 1 in a TweenWorld, where x equals the eased progress.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Tweening;

public sealed class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    public void Each_ease_starts_at_zero_passes_its_midpoint_and_lands_on_one(Ease ease, float atHalf)
    {
        // The ends are compared exactly and only the midpoint has a tolerance, so a curve that
        // merely comes close to 0 or 1 fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 1e-4f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void A_tween_that_names_no_ease_eases_out_quadratically()
    {
        var world = new TweenWorld();
        Transform truck = world.CreateObject();
        truck.TweenMoveX(1f, 1f);

        world.Run(0.5f);

        // Half way, a quadratic ease-out gives 1 - 0.5 * 0.5 = 0.75, where a linear move would be
        // at 0.5.
        Assert.Equal(0.75f, truck.Position.X, 1e-4f);
    }

    [Fact]
    public void Back_eases_overshoot_the_end_or_dip_below_the_start_and_still_land()
    {
        var world = new TweenWorld();
        Transform overshooting = world.CreateObject("overshooting");
        Transform dipping = world.CreateObject("dipping");
        overshooting.TweenMoveX(1f, 1f).SetEase(Ease.OutBack);
        dipping.TweenMoveX(1f, 1f).SetEase(Ease.InBack);

        // Each sample packs both objects into one vector: X is the overshooting one, Y the dipping
        // one.
        List<Vector2> path = world.Sample(1f, () => new Vector2(overshooting.Position.X, dipping.Position.X));

        Assert.True(path.Max(p => p.X) > 1.05f);
        Assert.True(path.Min(p => p.Y) < -0.05f);
        Assert.Equal(new Vector2(1f, 1f), path[^1]);
    }
}
