/*
 * Checks CriticalDamping.Step, which moves a value towards a target a frame at a time. The caller
 * keeps the velocity and passes it back by reference, so each loop reuses one variable; a fresh
 * one on each step would lose the motion built up so far.
 */
using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

public class CriticalDampingTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void It_glides_onto_the_target_without_passing_it_and_comes_to_rest_there()
    {
        Vector3 position = Vector3.Zero;
        Vector3 velocity = Vector3.Zero;
        var target = new Vector3(0.2f, 0f, 0f);
        var seen = new List<float>();

        for (int i = 0; i < 120; i++)
        {
            position = CriticalDamping.Step(position, target, ref velocity, 0.1f, 3f, Frame);
            seen.Add(position.X);
        }

        // Pairs each position with the next one, so a single step backwards fails.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.All(seen, x => Assert.True(x <= target.X));
        // Index 30 is the 31st step, about 0.52 s or five smooth times, and at most 0.001 of the
        // 0.2 may be left.
        Assert.InRange(seen[30], 0.199f, 0.2f);
        Assert.True(velocity.Length() < 1e-3f);
    }

    [Theory]
    [InlineData(0.1f, 3f)]
    [InlineData(0.3f, 1f)]
    public void A_target_running_ahead_is_followed_no_faster_than_the_top_speed(float smoothTime, float topSpeed)
    {
        // As a stick held to one side does: the target is always one unit ahead.
        Vector3 position = Vector3.Zero;
        Vector3 velocity = Vector3.Zero;
        for (int i = 0; i < 240; i++)
        {
            Vector3 next = CriticalDamping.Step(position, position + Vector3.UnitX, ref velocity, smoothTime, topSpeed, Frame);
            // Measures the speed from the distance really covered, not from the velocity reported;
            // the margin allows for rounding.
            Assert.True((next - position).Length() / Frame <= topSpeed + 1e-3f);
            position = next;
        }

        Assert.InRange(velocity.X, topSpeed * 0.9f, topSpeed + 1e-3f);
    }

    [Fact]
    public void The_velocity_carries_over_so_a_moving_start_keeps_going_for_a_while()
    {
        var velocity = new Vector3(2f, 0f, 0f);

        // Starts on its target, so the movement can come only from the velocity passed in.
        Vector3 next = CriticalDamping.Step(Vector3.Zero, Vector3.Zero, ref velocity, 0.5f, 10f, Frame);

        Assert.True(next.X > 0f);
        Assert.True(velocity.X is > 0f and < 2f);
    }

    [Fact]
    public void A_number_such_as_an_angle_settles_the_same_way()
    {
        float angle = 0f;
        float speed = 0f;
        for (int i = 0; i < 60; i++)
        {
            angle = CriticalDamping.Step(angle, -10f, ref speed, 0.25f, 100f, Frame);
            Assert.True(angle >= -10f);
        }

        // One second is four smooth times, after which at most 0.1 of the 10 may be left.
        Assert.InRange(angle, -10f, -9.9f);
    }
}
