using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>A cart: a 20 kg body 2 m long, with two 0.3 m wheels of about 2.8 kg on sprung, motorised wheel joints.</summary>
public sealed class WheelCartTests
{
    private const float WheelRadius = 0.3f;

    private readonly PhysicsStage stage = new();

    [Fact]
    public void The_motor_drives_the_cart_along_flat_ground_on_its_springs_without_sinking_or_tipping()
    {
        stage.Ground(width: 200f);
        (Rigidbody2D body, Rigidbody2D[] wheels) = Cart(motorDegreesPerSecond: -360f);
        float mostTilt = 0f;

        for (int frame = 0; frame < 180; frame++)
        {
            stage.Engine.Step(1f / 60f);
            mostTilt = MathF.Max(mostTilt, MathF.Abs(Angles.ShortestDelta(0f, body.Transform.EulerAngles.Z)));
        }

        // A turn a second rolls a 0.3 m wheel along at 1.9 m/s.
        Assert.InRange(body.Transform.Position.X, 4.5f, 6f);
        Assert.Equal(2f * MathF.PI * WheelRadius, body.Velocity.X, 0.1f);
        Assert.InRange(mostTilt, 0f, 10f);
        Assert.InRange(Angles.ShortestDelta(0f, body.Transform.EulerAngles.Z), -1f, 1f);
        foreach (Rigidbody2D wheel in wheels)
        {
            Assert.Equal(WheelRadius, wheel.Transform.Position.Y, 0.02f);
        }

        // The springs carry the body a little below where it was built, at 0.7 m.
        Assert.InRange(body.Transform.Position.Y, 0.6f, 0.7f);
    }

    [Fact]
    public void A_wheel_spins_up_to_its_motor_speed_even_beyond_the_quarter_turn_a_step_Aether_allows()
    {
        stage.Physics.Gravity = Vector2.Zero;
        const float fast = -7200f;
        (Rigidbody2D body, Rigidbody2D[] wheels) = Cart(motorDegreesPerSecond: fast);

        stage.Run(2f);

        // In the air the body turns back against its wheels; the motor sets the one relative to the other.
        Assert.Equal(fast, wheels[0].AngularVelocity - body.AngularVelocity, MathF.Abs(fast) * 0.02f);
    }

    /// <summary>The body at (0, 0.7) with its wheels as children, their middles on the anchors 0.4 m below it.</summary>
    private (Rigidbody2D Body, Rigidbody2D[] Wheels) Cart(float motorDegreesPerSecond)
    {
        Rigidbody2D body = stage.Box("Cart", 0f, 0.7f, width: 2f, height: 0.4f);
        body.Mass = 20f;
        var wheels = new Rigidbody2D[2];
        foreach ((int i, float x) in ((int, float)[])[(0, -0.7f), (1, 0.7f)])
        {
            SceneObject wheelObject = stage.Thing($"Wheel{i}", x, -0.4f, body.Transform);
            wheelObject.AddComponent<CircleCollider2D>(c => { c.Radius = WheelRadius; c.Density = 10f; c.Friction = 1f; });
            wheels[i] = wheelObject.AddComponent<Rigidbody2D>();
            body.SceneObject.AddComponent<WheelJoint2D>(j =>
            {
                j.ConnectedBody = wheels[i];
                j.Anchor = new Vector2(x, -0.4f);
                j.UseMotor = true;
                j.MotorSpeed = motorDegreesPerSecond;
                j.MaxMotorTorque = 60f;
            });
        }

        return (body, wheels);
    }
}
