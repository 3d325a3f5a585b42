/*
 * Bodies get their mass and centre of mass from their colliders or from a test, then go through
 * changes that make the physics library work them out again. The constructor turns gravity off so
 * that bodies stay where they are put; the test of the low centre turns it back on. Besides
 * reading the values back, two tests check their effect on motion, through toppling and through
 * turning.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>A mass and centre of mass set by the game survive Aether working them out again from the shapes.</summary>
public sealed class MassTests
{
    private readonly PhysicsStage stage = new();

    public MassTests()
    {
        stage.Physics.Gravity = Vector2.Zero;
    }

    public enum Change
    {
        AddCollider,
        AddColliderOnChild,
        FreezeRotation,
        RemoveCollider,
    }

    [Fact]
    public void Mass_and_centre_come_from_the_colliders_until_set()
    {
        Rigidbody2D body = stage.Box("Truck", 0f, 0f, width: 2f, height: 1f);
        // Mass equals area by default: 2 m × 1 m gives 2.
        Assert.Equal(2f, body.Mass, 1e-4f);

        // A second box of the same area, centred at x = 2, doubles the mass to 4 and moves the
        // centre halfway, to x = 1.
        body.SceneObject.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(2f, 1f); b.Offset = new Vector2(2f, 0f); });

        Assert.Equal(4f, body.Mass, 1e-4f);
        Assert.Equal(new Vector2(1f, 0f), body.CenterOfMass);
    }

    [Theory]
    [InlineData(Change.AddCollider)]
    [InlineData(Change.AddColliderOnChild)]
    [InlineData(Change.FreezeRotation)]
    [InlineData(Change.RemoveCollider)]
    public void A_set_mass_and_centre_of_mass_are_kept_through_changes_to_the_body(Change change)
    {
        Rigidbody2D body = stage.Box("Truck", 0f, 0f, width: 2f, height: 1f);
        // Added before the mass is set, so that the RemoveCollider case has a collider to take
        // away afterwards.
        BoxCollider2D cab = body.SceneObject.AddComponent<BoxCollider2D>(b => b.Offset = new Vector2(1.5f, 0.5f));
        body.Mass = 30f;
        body.CenterOfMass = new Vector2(0.25f, -0.3f);

        switch (change)
        {
            case Change.AddCollider:
                body.SceneObject.AddComponent<CircleCollider2D>(c => c.Offset = new Vector2(-2f, 0f));
                break;
            case Change.AddColliderOnChild:
                stage.Thing("Ladder", 0f, 1f, body.Transform).AddComponent<BoxCollider2D>(b => b.Size = new Vector2(3f, 0.2f));
                break;
            case Change.FreezeRotation:
                body.FreezeRotation = true;
                break;
            default:
                cab.Enabled = false;
                break;
        }

        // Reading after a step also catches a set value that is lost only while the world runs.
        stage.Steps(1);

        Assert.Equal(30f, body.Mass, 1e-4f);
        Assert.Equal(0.25f, body.CenterOfMass.X, 1e-4f);
        Assert.Equal(-0.3f, body.CenterOfMass.Y, 1e-4f);
    }

    [Fact]
    public void A_body_falls_pulled_at_its_centre_of_mass_so_a_low_centre_keeps_it_upright()
    {
        stage.Physics.Gravity = new Vector2(0f, -9.81f);
        stage.Ground();
        Rigidbody2D tall = stage.Box("Tall", 0f, 2.5f, width: 1f, height: 4f);
        // The box reaches 2 m below its middle, so this centre lies 0.1 m above its bottom edge,
        // and gravity rights it from a tilt of 20°.
        tall.CenterOfMass = new Vector2(0f, -1.9f);
        tall.Transform.EulerAngles = new Vector3(0f, 0f, 20f);

        stage.Run(4f);

        // With its centre in the middle it would topple onto its side.
        Assert.InRange(Angles.ShortestDelta(0f, tall.Transform.EulerAngles.Z), -5f, 5f);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(20f)]
    public void A_heavier_set_mass_is_as_much_harder_to_turn(float mass)
    {
        Rigidbody2D body = stage.Box("Box", 0f, 0f);
        body.Mass = mass;

        // The shape alone would give mass 1. If the inertia stayed at that 1/6 while the mass was
        // set to 20, this torque would give 120 rad/s² and not 6.
        body.AddTorque(mass);
        stage.Steps(1);

        // A unit box of mass m turns about its middle with inertia m/6: a torque of m gives 6 rad/s² whatever m is.
        Assert.Equal(6f * PhysicsStage.Step * 180f / MathF.PI, body.AngularVelocity, 0.01f);
    }
}
