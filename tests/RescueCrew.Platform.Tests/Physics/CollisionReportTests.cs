/*
 * Checks the collision reports of the 2D physics by reading what the stage's ContactJournal
 * components wrote. StepAndRead clears the shared journal, runs one step and returns sorted lines,
 * so expected lists are in ordinal order and not in order of telling. Where the details of a touch
 * matter, the test reads the Collision2D objects that a journal keeps for its own object.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>Solid touches are told to both sides after the step: enter once, stay every step, exit once, per pair of colliders.</summary>
public sealed class CollisionReportTests
{
    private readonly PhysicsStage stage = new();

    [Fact]
    public void Both_objects_hear_enter_once_then_stay_every_step_then_exit_once_when_they_part()
    {
        stage.Ground();
        // The box's bottom starts 0.02 above the ground, near enough for the very first step to
        // report the touch.
        Rigidbody2D box = stage.Box("Box", 0f, 0.52f);

        Assert.Equal(["Box enter Ground", "Ground enter Box"], stage.StepAndRead());
        for (int step = 0; step < 60; step++)
        {
            Assert.Equal(["Box stay Ground", "Ground stay Box"], stage.StepAndRead());
        }

        // The box has fallen asleep by now, so the stay reports above had to go on for a resting
        // body, and the move below has to end the touch of a sleeping one.
        Assert.False(box.IsAwake);
        box.Transform.Position = new Vector3(0f, 3f, 0f);

        Assert.Equal(["Box exit Ground", "Ground exit Box"], stage.StepAndRead());
        Assert.Empty(stage.StepAndRead());
    }

    [Fact]
    public void Each_side_is_told_the_other_collider_its_body_and_how_fast_it_came()
    {
        BoxCollider2D ground = stage.Ground();
        Rigidbody2D box = stage.Box("Box", 0f, 0.5f + 1.25f);
        ContactJournal boxJournal = box.SceneObject.GetComponent<ContactJournal>()!;
        ContactJournal groundJournal = ground.SceneObject.GetComponent<ContactJournal>()!;

        stage.Run(1f);

        // Dropped from 1.25 m it meets the ground at about 5 m/s.
        Collision2D toBox = boxJournal.Collisions[0];
        // The velocity is the other side's minus one's own: the ground stands still while the box
        // falls at 5, so the box is told +5 and the ground -5.
        Assert.Same(ground, toBox.Collider);
        Assert.Null(toBox.Rigidbody);
        Assert.Same(box.SceneObject.GetComponent<BoxCollider2D>(), toBox.OwnCollider);
        Assert.Equal(5f, toBox.RelativeVelocity.Y, 0.3f);
        Assert.Equal(0f, toBox.Point.Y, 0.05f);

        Collision2D toGround = groundJournal.Collisions[0];
        Assert.Same(box.SceneObject.GetComponent<BoxCollider2D>(), toGround.Collider);
        Assert.Same(box, toGround.Rigidbody);
        Assert.Equal(-toBox.RelativeVelocity, toGround.RelativeVelocity);
    }

    [Fact]
    public void A_collider_on_a_child_is_reported_to_the_child_and_to_the_body_object_once_each()
    {
        stage.Ground();
        Rigidbody2D truck = stage.Box("Truck", 0f, 1.02f, width: 2f, height: 0.5f);
        // In the world the bumper's bottom is at 1.02 - 0.75 - 0.25 = 0.02 and the truck's own at
        // 0.77, so the bumper alone touches. The truck hears of it as owner of the body, while the
        // ground hears only the collider's name.
        SceneObject bumper = stage.Thing("Bumper", 1.25f, -0.75f, truck.Transform);
        bumper.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.5f));

        string[] told = stage.StepAndRead();

        Assert.Equal(["Bumper enter Ground", "Ground enter Bumper", "Truck enter Ground"], told);
    }
}
