/*
 * Boxes are dropped, pushed by gravity or held out of the simulation, and their positions and
 * velocities are compared with values worked out by hand. Tests that need an exact time use Steps,
 * where 50 steps make one second; those that only wait for a landing use Run with time to spare.
 * Without a call to Ground nothing stops a fall.
 */
using System.Numerics;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>Bodies fall as gravity says, land on the ground and come to rest on it.</summary>
public sealed class FallingTests
{
    private readonly PhysicsStage stage = new();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(-0.5f)]
    public void A_box_falls_half_g_t_squared_times_its_gravity_scale(float gravityScale)
    {
        Rigidbody2D box = stage.Box("Box", 0f, 100f);
        box.GravityScale = gravityScale;

        stage.Steps(50);

        float expected = 0.5f * 9.81f * 1f * 1f * gravityScale;
        // Each step changes the velocity before the position, so 50 steps fall about 2% further
        // than the formula, 5.00 m against 4.905. The added 1e-4 keeps a margin when the scale is
        // 0 and the relative part vanishes.
        Assert.Equal(expected, 100f - box.Transform.Position.Y, 0.05f * MathF.Abs(expected) + 1e-4f);
        Assert.Equal(-9.81f * gravityScale, box.Velocity.Y, 0.01f);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0f)]
    public void A_gravity_of_its_own_pulls_as_hard_after_the_body_was_switched_off_and_on_between_steps(float gravityScale)
    {
        Rigidbody2D box = stage.Box("Box", 0f, 100f);
        box.GravityScale = gravityScale;
        stage.Steps(25);

        // No step runs between the two lines. The speed from the first 25 steps must survive along
        // with the scale, or the total after one second would fall short.
        box.Enabled = false;
        box.Enabled = true;
        stage.Steps(25);

        Assert.Equal(-9.81f * gravityScale, box.Velocity.Y, 0.01f);
    }

    [Fact]
    public void The_world_gravity_can_be_changed()
    {
        Rigidbody2D box = stage.Box("Box", 0f, 0f);
        // Half of 3 · 1² gives 1.5 m sideways, and no pull is left along Y.
        stage.Physics.Gravity = new Vector2(3f, 0f);

        stage.Steps(50);

        Assert.Equal(1.5f, box.Transform.Position.X, 0.08f);
        Assert.Equal(0f, box.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void A_dropped_box_lands_on_the_ground_and_falls_asleep_resting_on_it()
    {
        stage.Ground();
        Rigidbody2D box = stage.Box("Box", 0f, 3f);

        stage.Run(4f);

        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
        Assert.Equal(0f, box.Transform.EulerAngles.Z, 0.5f);
        Assert.Equal(Vector2.Zero, box.Velocity);
        Assert.False(box.IsAwake);
    }

    [Fact]
    public void A_body_taken_out_of_the_simulation_hangs_where_it_is_and_touches_nothing_until_put_back()
    {
        stage.Ground();
        Rigidbody2D hanging = stage.Box("Hanging", 0f, 2f);
        hanging.Simulated = false;
        Rigidbody2D dropped = stage.Box("Dropped", 0f, 4f);

        stage.Run(2f);

        Assert.Equal(2f, hanging.Transform.Position.Y);
        Assert.Equal(0.5f, dropped.Transform.Position.Y, 0.02f);
        Assert.DoesNotContain(stage.Journal, line => line.Contains("Hanging", StringComparison.Ordinal));

        hanging.Simulated = true;
        stage.Run(2f);

        // The dropped box lies with its top at 1, so the one released from 2 comes to rest with
        // its middle at 1.5.
        Assert.Equal(1.5f, hanging.Transform.Position.Y, 0.05f);
        Assert.Contains("Hanging stay Dropped", stage.Journal);
    }
}
