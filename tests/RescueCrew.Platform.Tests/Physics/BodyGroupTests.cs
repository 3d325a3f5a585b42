/*
 * Builds a cart from a body and two jointed wheels, lets it roll, moves it with
 * BodyGroup.MoveAtRest and checks that the parts stay together and at rest.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

public sealed class BodyGroupTests
{
    private readonly PhysicsStage stage = new();

    [Fact]
    public void A_cart_moved_while_rolling_keeps_its_wheels_on_and_stands_still_at_its_new_place()
    {
        stage.Ground(width: 200f);
        Rigidbody2D body = stage.Box("Cart", 0f, 0.9f, width: 2f, height: 0.4f);
        Rigidbody2D[] wheels = [Wheel(body, -0.7f), Wheel(body, 0.7f)];
        // All three parts get the same speed, so the cart sets off as one and the joints are not
        // pulled apart.
        foreach (Rigidbody2D part in wheels.Prepend(body))
        {
            part.Velocity = new Vector2(6f, 0f);
        }

        stage.Run(0.5f);
        Assert.True(body.Transform.Position.X > 1f, "the cart rolls before it is moved");
        // The wheels' places relative to the body just before the move, kept to compare with at
        // the end.
        Vector2[] offsets = [.. wheels.Select(w => PhysicsStage.Where(w) - PhysicsStage.Where(body))];

        BodyGroup.MoveAtRest(body.Transform, wheels.Select(w => w.Transform), new Vector3(-20f, body.Transform.Position.Y, 0f));
        // Checked before the next step, so the move itself must have cleared the speeds.
        Assert.All(wheels.Prepend(body), part => Assert.Equal((Vector2.Zero, 0f), (part.Velocity, part.AngularVelocity)));
        // A second gives leftover speed or a strained joint time to show as drift.
        stage.Run(1f);

        Assert.Equal(-20f, body.Transform.Position.X, 0.05f);
        for (int i = 0; i < wheels.Length; i++)
        {
            Assert.True(Vector2.Distance(offsets[i], PhysicsStage.Where(wheels[i]) - PhysicsStage.Where(body)) < 0.05f, $"wheel {i} stays where it sat on the cart");
        }
    }

    /// <summary>
    /// The anchor is in the body's space: 0.6 below its centre at 0.9 is 0.3, the wheel's own
    /// height, so the joint starts unstrained.
    /// </summary>
    private Rigidbody2D Wheel(Rigidbody2D body, float x)
    {
        Rigidbody2D wheel = stage.Ball("Wheel", x, 0.3f, radius: 0.3f);
        body.SceneObject.AddComponent<WheelJoint2D>(j => (j.ConnectedBody, j.Anchor, j.Frequency, j.DampingRatio) = (wheel, new Vector2(x, -0.6f), 5f, 0.8f));
        return wheel;
    }
}
