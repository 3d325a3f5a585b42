/*
 * Samples objects frame by frame to check the path a jump or rotation takes, not only where it
 * ends. Rotations are measured by adding up or listing the signed turn between neighbouring
 * frames, because a single angle reading cannot tell a full turn from none.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Tweening;

public sealed class MotionShapeTests
{
    private readonly TweenWorld world = new();

    [Fact]
    public void A_jump_rises_to_its_height_on_every_hop_and_lands_exactly_on_the_target()
    {
        Transform frog = world.CreateObject("frog");
        var pond = new Vector3(4.1f, 0.3f, -1.7f);
        frog.TweenJump(pond, jumpHeight: 2f, jumps: 2, duration: 1f);

        List<Vector3> path = world.Sample(1f, () => frog.Position);

        // Subtracts the straight line from the origin to the pond, so the slope towards the
        // target's height of 0.3 does not count as part of a hop.
        float HighestAbovePath(int from, int to) => path.Skip(from).Take(to - from).Max(p => p.Y - pond.Y * (p.X / pond.X));
        Assert.Equal(2f, HighestAbovePath(0, 30), 0.05f);
        Assert.Equal(2f, HighestAbovePath(30, 60), 0.05f);
        // One second gives 60 samples and each hop takes 30, so index 29 is the landing between
        // the two hops.
        Assert.Equal(0f, path[29].Y - pond.Y * (path[29].X / pond.X), 0.01f);
        Assert.Equal(pond, path[^1]);
    }

    [Theory]
    [InlineData(RotateMode.Shortest, 350f, 10f, 20f)]
    [InlineData(RotateMode.Shortest, 10f, 350f, -20f)]
    [InlineData(RotateMode.Shortest, 0f, 720f, 0f)]
    [InlineData(RotateMode.Full, 350f, 10f, -340f)]
    [InlineData(RotateMode.Full, 0f, 720f, 720f)]
    public void Rotating_turns_the_short_way_or_through_the_full_difference(RotateMode mode, float from, float to, float expectedTurn)
    {
        Transform ladder = world.CreateObject("ladder");
        ladder.EulerAngles = new Vector3(0f, 0f, from);
        ladder.TweenRotate(new Vector3(0f, 0f, to), 1f, mode);

        // Runs half a second past the tween's end, so any turning after it would show up in the
        // sum.
        float turned = TurnWhileRunning(ladder, 1.5f);

        Assert.Equal(expectedTurn, turned, 0.01f);
        Assert.Equal(0f, Angles.ShortestDelta(to, ladder.EulerAngles.Z), 0.001f);
    }

    /// <summary>
    /// Both cases turn 360 degrees a second, which is 6 degrees in each sixtieth of a second.
    /// Restart can go back to its start unseen only because its play is a whole turn.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Incremental, 90f, 0.25f)]
    [InlineData(LoopType.Restart, 360f, 1f)]
    public void A_looped_rotate_by_spins_at_a_steady_rate_without_jumping(LoopType loopType, float degrees, float duration)
    {
        Transform tyre = world.CreateObject("tyre");
        tyre.TweenRotateBy(new Vector3(0f, 0f, degrees), duration).SetEase(Ease.Linear).SetLoops(-1, loopType);

        var steps = new List<float>();
        float previous = tyre.LocalEulerAngles.Z;
        for (int frame = 0; frame < 180; frame++)
        {
            world.Run(TweenWorld.Frame);
            float now = tyre.LocalEulerAngles.Z;
            steps.Add(Angles.ShortestDelta(previous, now));
            previous = now;
        }

        Assert.All(steps, step => Assert.Equal(6f, step, 0.01f));
    }

    private float TurnWhileRunning(Transform transform, float seconds)
    {
        float turned = 0f;
        float previous = transform.EulerAngles.Z;
        for (int frame = 0; frame < (int)(seconds * 60); frame++)
        {
            world.Run(TweenWorld.Frame);
            float now = transform.EulerAngles.Z;
            // Each frame must turn less than half a circle for the shortest delta to keep its
            // direction; the sum itself may pass 360, as in the 720 degree case.
            turned += Angles.ShortestDelta(previous, now);
            previous = now;
        }

        return turned;
    }
}
