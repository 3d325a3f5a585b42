/*
 * Covers two ways of getting more than one run out of a single tween. A round chains scale legs
 * and repeats them until it is killed, while TweenLocalRotate can be handed a tween to reuse.
 * Reuse is checked by reference: the same object comes back only if the tween is still running and
 * belongs to the transform being turned.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Tweening;

/// <summary>One tween that goes round for ever, and one that starts over towards a new end instead of a new tween being made.</summary>
public sealed class RoundAndRestartTests
{
    private readonly TweenWorld world = new();

    [Fact]
    public void A_round_reaches_each_legs_end_in_turn_eased_out_and_goes_round_again_until_killed()
    {
        Transform pulse = world.CreateObject("pulse");
        Tween round = pulse.TweenScaleRound((new Vector3(2f), 0.5f), (new Vector3(0.5f), 1f));

        // Half way through the first leg an eased-out leg is three quarters of the way.
        world.Run(0.25f);
        Assert.Equal(1.75f, pulse.LocalScale.X, 2);
        world.Run(0.25f);
        Assert.Equal(2f, pulse.LocalScale.X, 3);
        world.Run(1f);
        Assert.Equal(0.5f, pulse.LocalScale.X, 3);
        // At two seconds the first leg has run again, this time from 0.5, where the last leg
        // ended, and not from the original scale.
        world.Run(0.5f);
        Assert.Equal(2f, pulse.LocalScale.X, 3);

        // A quarter into the long leg the scale is about 2 - 1.5 * 0.4375 = 1.34, well away from
        // both leg ends, so a kill that jumped to an end would fall outside the range below.
        world.Run(0.25f);
        round.Kill();
        float stopped = pulse.LocalScale.X;
        world.Run(1f);

        Assert.InRange(stopped, 0.6f, 1.9f);
        Assert.Equal(stopped, pulse.LocalScale.X);
        Assert.Equal(0, world.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_rotation_given_its_running_tween_starts_that_one_over_from_where_it_is_towards_the_new_angle()
    {
        Transform needle = world.CreateObject("needle");
        Tween first = needle.TweenLocalRotate(new Vector3(0f, 0f, 90f), 1f, running: null);
        world.Run(0.5f);
        float halfWay = needle.LocalEulerAngles.Z;

        Tween again = needle.TweenLocalRotate(new Vector3(0f, 0f, 10f), 1f, first);
        world.Run(1f);

        Assert.Same(first, again);
        // Three quarters of 90 degrees, since the default ease-out is at 0.75 half way; the second
        // run starts here and turns back to 10.
        Assert.Equal(67.5f, halfWay, 2);
        Assert.Equal(10f, needle.LocalEulerAngles.Z, 2);
        Assert.False(first.IsActive);
    }

    [Fact]
    public void A_rotation_whose_tween_was_killed_or_belongs_to_another_object_gets_a_new_one()
    {
        Transform needle = world.CreateObject("needle");
        Transform other = world.CreateObject("other");
        Tween killed = needle.TweenLocalRotate(new Vector3(0f, 0f, 90f), 1f, running: null);
        killed.Kill();
        Tween othersTween = other.TweenLocalRotate(new Vector3(0f, 0f, 45f), 1f, running: null);

        Tween afterKill = needle.TweenLocalRotate(new Vector3(0f, 0f, 30f), 0.5f, killed);
        // Both new tweens turn the needle to 30 degrees over the same time, so they agree on where
        // it ends. The other object's tween must go on to its own 45.
        Tween notOthers = needle.TweenLocalRotate(new Vector3(0f, 0f, 30f), 0.5f, othersTween);
        world.Run(1f);

        Assert.NotSame(killed, afterKill);
        Assert.NotSame(othersTween, notOthers);
        Assert.False(killed.IsActive);
        Assert.Equal(30f, needle.LocalEulerAngles.Z, 2);
        Assert.Equal(45f, other.LocalEulerAngles.Z, 2);
    }
}
