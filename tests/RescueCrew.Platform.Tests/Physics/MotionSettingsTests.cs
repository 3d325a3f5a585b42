/*
 * Boxes get impulses, forces or torques with gravity turned off in the constructor, so that what
 * they do comes from the push and the body's settings alone. A unit box has mass 1, and 50 steps
 * make one second, which makes the expected speeds easy to work out.
 */
using System.Numerics;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>Drag, frozen rotation and forces, in a world without gravity.</summary>
public sealed class MotionSettingsTests
{
    private readonly PhysicsStage stage = new();

    public MotionSettingsTests()
    {
        stage.Physics.Gravity = Vector2.Zero;
    }

    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(1f, 1.47f)]
    [InlineData(3f, 0.2f)]
    public void Linear_drag_slows_a_pushed_body(float drag, float speedAfterOneSecond)
    {
        Rigidbody2D box = stage.Box("Box", 0f, 0f);
        box.LinearDrag = drag;
        // An impulse of 4 times the mass gives 4 m/s at once. Drag then makes it decay roughly as
        // 4 · e^(−drag · t): 1.47 for a drag of 1 after one second, 0.2 for 3.
        box.AddForce(new Vector2(4f * box.Mass, 0f), ForceMode2D.Impulse);

        stage.Steps(50);

        Assert.Equal(speedAfterOneSecond, box.Velocity.X, 0.05f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_push_off_the_middle_turns_the_body_unless_its_rotation_is_frozen(bool frozen, bool turns)
    {
        Rigidbody2D box = stage.Box("Box", 0f, 0f);
        box.FreezeRotation = frozen;

        // The push acts at the middle of the right side, half a metre off centre: 2 · 0.5 over an
        // inertia of 1/6 gives 6 rad/s. Frozen or not, the body gains the full 2 m/s upwards.
        box.AddForceAtPosition(new Vector2(0f, 2f), new Vector2(0.5f, 0f), ForceMode2D.Impulse);
        stage.Steps(25);

        Assert.Equal(turns, MathF.Abs(box.AngularVelocity) > 10f);
        Assert.Equal(turns, box.Transform.EulerAngles.Z is > 1f and < 359f);
        Assert.Equal(2f, box.Velocity.Y, 0.01f);
    }

    [Fact]
    public void A_force_pushes_for_one_step_and_a_torque_turns_anticlockwise()
    {
        Rigidbody2D box = stage.Box("Box", 0f, 0f);

        box.AddForce(new Vector2(50f, 0f));
        box.AddTorque(1f);
        // The second step shows that the force is gone: the speed stays at 50 · 0.02 = 1, where a
        // lasting force would give 2.
        stage.Steps(2);

        Assert.Equal(50f * PhysicsStage.Step / box.Mass, box.Velocity.X, 1e-4f);
        Assert.True(box.AngularVelocity > 0f);
    }

    [Fact]
    public void A_force_added_between_frames_pushes_the_whole_step_even_while_a_fast_spin_splits_it()
    {
        Rigidbody2D box = stage.Box("Box", 0f, 0f);
        // Given in degrees per second. At 200 rad/s the box turns 4 rad within one step, fast
        // enough for the step to be split.
        box.AngularVelocity = 200f * 180f / MathF.PI;

        box.AddForce(new Vector2(50f, 0f));
        stage.Steps(1);

        Assert.Equal(50f * PhysicsStage.Step / box.Mass, box.Velocity.X, 1e-4f);
        Assert.Equal(200f, box.AngularVelocity * MathF.PI / 180f, 0.5f);
    }
}
