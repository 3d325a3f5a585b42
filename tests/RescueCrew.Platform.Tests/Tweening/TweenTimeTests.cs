/*
 * Checks which clock tweens follow, when a delayed tween takes its start value, and that a
 * one-axis tween leaves the other axes alone. Each test starts tweens in its own TweenWorld, steps
 * whole frames and compares positions. Values expected partway come from linear easing, where
 * progress is elapsed time over duration.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Tweening;

public sealed class TweenTimeTests
{
    private readonly TweenWorld world = new();

    [Fact]
    public void The_time_scale_slows_tweens_but_not_unscaled_ones()
    {
        Transform scaled = world.CreateObject("scaled");
        Transform unscaled = world.CreateObject("unscaled");
        scaled.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        Tween realTime = unscaled.TweenMoveX(1f, 1f).SetEase(Ease.Linear).SetUnscaled();
        world.Engine.Time.TimeScale = 0.5f;

        world.Run(1f);
        Assert.Equal(0.5f, scaled.Position.X, 1e-3f);
        Assert.Equal(1f, unscaled.Position.X);
        Assert.False(realTime.IsActive);

        // At scale 0 the scaled tween must hold at 0.5 while the unscaled one still gets back to
        // 0.
        world.Engine.Time.TimeScale = 0f;
        unscaled.TweenMoveX(0f, 0.5f).SetUnscaled();
        world.Run(0.5f);
        Assert.Equal(0.5f, scaled.Position.X, 1e-3f);
        Assert.Equal(0f, unscaled.Position.X);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_wherever_its_target_is_by_then()
    {
        Transform ball = world.CreateObject("ball");
        bool completed = false;
        ball.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completed = true);

        world.Run(0.25f);
        ball.Position = ball.Position with { X = 6f };
        world.Run(0.25f);
        Assert.Equal(6f, ball.Position.X, 1e-3f);

        // Halfway from 6 to 10 is 8; a start value taken when the tween was made, at 0, would give
        // 5.
        world.Run(0.5f);
        Assert.Equal(8f, ball.Position.X, 1e-3f);
        world.Run(0.5f - TweenWorld.Frame);
        Assert.False(completed);
        world.Run(TweenWorld.Frame);
        Assert.True(completed);
        Assert.Equal(10f, ball.Position.X);
    }

    [Fact]
    public void Moving_one_axis_leaves_the_others_to_whatever_else_moves_them()
    {
        Transform lift = world.CreateObject("lift");
        lift.TweenMoveY(5f, 1f);

        // X is rewritten before each step, so a tween that put back a whole remembered position
        // would undo it.
        for (int frame = 1; frame <= 60; frame++)
        {
            lift.Position = lift.Position with { X = frame };
            world.Run(TweenWorld.Frame);
        }

        Assert.Equal(new Vector3(60f, 5f, 0f), lift.Position);
    }
}
