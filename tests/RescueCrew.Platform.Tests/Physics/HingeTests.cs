/*
 * One crate hangs on a hinge owned by a kinematic arm, and the tests let it swing, swap it for
 * another crate or limit its angle. The constructor builds the same rig for each test, and the
 * results are read as distances and directions from the arm's middle, where the pin sits.
 */
using System.Numerics;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>A crane's pin at (0, 5) on a kinematic arm, holding one crate or another 1.5 m away.</summary>
public sealed class HingeTests
{
    private const float Reach = 1.5f;

    private readonly PhysicsStage stage = new();
    private readonly Rigidbody2D arm;
    private readonly HingeJoint2D pin;
    private readonly Rigidbody2D first;
    private readonly Rigidbody2D second;

    public HingeTests()
    {
        arm = stage.Box("Arm", 0f, 5f, width: 0.2f, height: 0.2f, type: BodyType2D.Kinematic);
        first = stage.Box("First", Reach, 5f, width: 0.4f, height: 0.4f);
        second = stage.Box("Second", -Reach, 5f, width: 0.4f, height: 0.4f);
        // Without gravity the second crate stays exactly at its start until a test pins it and
        // gives it weight.
        second.GravityScale = 0f;
        pin = arm.SceneObject.AddComponent<HingeJoint2D>(j => j.ConnectedBody = first);
    }

    [Fact]
    public void The_pinned_crate_swings_on_the_pin_while_the_other_floats()
    {
        stage.Run(0.5f);

        Assert.Equal(Reach, DistanceFromPin(first), 0.02f);
        // It starts level with the pin at height 5, so a drop of over half a metre shows that it
        // swung and was not held still.
        Assert.True(first.Transform.Position.Y < 4.5f);
        Assert.Equal(new Vector2(-Reach, 5f), PhysicsStage.Where(second));
    }

    [Fact]
    public void A_connected_body_swapped_while_running_swings_on_the_pin_and_the_old_one_falls_free()
    {
        stage.Run(0.5f);

        pin.ConnectedBody = second;
        // The scale has to go back to 1, or the newly pinned crate would have nothing to make it
        // swing.
        second.GravityScale = 1f;
        stage.Run(0.6f);

        Assert.Equal(Reach, DistanceFromPin(second), 0.02f);
        Assert.True(second.Transform.Position.Y < 4.5f);
        Assert.True(second.Transform.Position.X > -Reach + 0.1f, "the new crate swings in towards below the pin");
        Assert.True(DistanceFromPin(first) > Reach + 0.5f, "the old crate no longer hangs on the pin");
    }

    [Fact]
    public void Limits_stop_the_swing()
    {
        pin.UseLimits = true;
        pin.LowerAngle = -30f;
        pin.UpperAngle = 0f;

        stage.Run(1f);

        Vector2 fromPin = PhysicsStage.Where(first) - PhysicsStage.Where(arm);
        // The crate starts straight to the right, at 0°, and gravity turns it clockwise into
        // negative angles, so the lower limit is the one that stops it.
        Assert.Equal(-30f, MathF.Atan2(fromPin.Y, fromPin.X) * 180f / MathF.PI, 2f);
    }

    private float DistanceFromPin(Rigidbody2D crate) => Vector2.Distance(PhysicsStage.Where(crate), PhysicsStage.Where(arm));
}
