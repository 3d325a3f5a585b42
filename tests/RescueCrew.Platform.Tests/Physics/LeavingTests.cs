/*
 * A box resting on the ground is switched off, destroyed or unloaded with its scene, and the tests
 * check both what the journals hear and what world queries still find. The constructor brings the
 * box to rest and empties the journal, so each test starts in the middle of a touch with nothing
 * told. Do and Undo turn a Leave value into the matching engine call, which lets one theory cover
 * several ways of leaving.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>A body or collider switched off or destroyed leaves the world; what it touched hears one exit, and it hears nothing more.</summary>
public sealed class LeavingTests
{
    private readonly PhysicsStage stage = new();
    private readonly Rigidbody2D box;

    public LeavingTests()
    {
        stage.Ground();
        box = stage.Box("Box", 0f, 0.52f);
        stage.Run(0.5f);
        // Drops the enter and stay lines of the settling time, since the tests compare the whole
        // journal with the exits alone.
        stage.Journal.Clear();
    }

    public enum Leave
    {
        DisableBody,
        DisableCollider,
        DeactivateObject,
        DestroyObject,
        DestroyBodyComponent,
    }

    /// <summary>
    /// With only a component disabled, the box's object is still active and its journal hears its
    /// own exit. Once the object is inactive or destroyed, only the ground is left to hear.
    /// </summary>
    [Theory]
    [InlineData(Leave.DisableBody, new[] { "Box exit Ground", "Ground exit Box" })]
    [InlineData(Leave.DisableCollider, new[] { "Box exit Ground", "Ground exit Box" })]
    [InlineData(Leave.DeactivateObject, new[] { "Ground exit Box" })]
    [InlineData(Leave.DestroyObject, new[] { "Ground exit Box" })]
    public void What_it_touched_hears_one_exit_and_then_nothing_while_the_world_no_longer_holds_it(Leave leave, string[] exits)
    {
        Do(leave);
        stage.Run(0.1f);

        Assert.Equal(exits, stage.Journal.Order(StringComparer.Ordinal));
        Assert.Empty(stage.StepAndRead());
        Assert.Null(stage.Physics.OverlapPoint(new Vector2(0f, 0.5f)));
        // The ray goes down from above the box, so hitting the ground shows that nothing of the
        // box is left in its path.
        Assert.Same(stage.Engine.Find("Ground")?.GetComponent<BoxCollider2D>(), stage.Physics.Raycast(new Vector2(0f, 3f), -Vector2.UnitY, 5f)?.Collider);
    }

    [Theory]
    [InlineData(Leave.DisableBody)]
    [InlineData(Leave.DisableCollider)]
    [InlineData(Leave.DeactivateObject)]
    public void Switched_on_again_it_is_back_in_the_world_and_meets_the_ground_afresh(Leave leave)
    {
        Do(leave);
        stage.Run(0.1f);

        Undo(leave);

        Assert.Equal(["Box enter Ground", "Ground enter Box"], stage.StepAndRead());
        Assert.Equal(["Box stay Ground", "Ground stay Box"], stage.StepAndRead());
        Assert.NotNull(stage.Physics.OverlapPoint(new Vector2(0f, 0.5f)));
    }

    [Fact]
    public void Switched_off_and_on_again_between_two_steps_it_parts_and_meets_again()
    {
        box.Enabled = false;
        box.Enabled = true;

        // Both moments fall in the same step. Enter stands before exit only because the lines are
        // sorted.
        Assert.Equal(["Box enter Ground", "Box exit Ground", "Ground enter Box", "Ground exit Box"], stage.StepAndRead());
    }

    [Fact]
    public void Without_its_body_a_collider_stays_in_the_world_as_a_static_one()
    {
        Do(Leave.DestroyBodyComponent);
        stage.Run(0.1f);

        // The box's top is at 1, so a unit box lying on it has its middle at 1.5, against 0.5 on
        // the ground.
        Rigidbody2D dropped = stage.Box("Dropped", 0f, 2.2f);
        stage.Run(2f);

        // On the box, not on the ground half a metre lower.
        Assert.Equal(1.5f, dropped.Transform.Position.Y, 0.05f);
        Assert.Contains("Box stay Dropped", stage.Journal);
    }

    [Fact]
    public void An_object_destroyed_by_its_own_handler_is_done_with_touching_for_the_rest_of_the_frame()
    {
        Rigidbody2D ball = stage.Ball("Ball", 3f, 0.51f);
        ball.SceneObject.AddComponent<DestroyOnTouch>();

        // One frame two fixed steps long: the ball touches in the first step and its handler
        // destroys it there, so the second step could still tell a stay. None may come, and the
        // ground hears the exit only in the next frame.
        stage.Engine.Step(2f * PhysicsStage.Step);

        Assert.Equal(["Ball enter Ground", "Ground enter Ball"], AboutBall(stage.Journal));
        Assert.Equal(["Ground exit Ball"], AboutBall(stage.StepAndRead()));
    }

    [Fact]
    public void Loading_another_scene_takes_its_bodies_out_of_the_world_and_what_was_kept_hears_them_go()
    {
        SceneObject ground = stage.Engine.Find("Ground")!;
        // Keeps the ground and its journal through the load, so that a listener remains to hear
        // the box go.
        stage.Engine.DontDestroyOnLoad(ground);
        stage.Engine.Catalogue.Register("Garage", _ => { });

        stage.Engine.Scenes.LoadScene("Garage");

        Assert.Equal(["Ground exit Box"], stage.StepAndRead());
        Assert.Null(stage.Physics.OverlapPoint(new Vector2(0f, 0.5f)));
        // The middle of the ground, which is 1 m thick with its top at 0.
        Assert.NotNull(stage.Physics.OverlapPoint(new Vector2(0f, -0.5f)));
    }

    /// <summary>
    /// The resting box and the ground go on telling stays in the same steps, so lines without the
    /// ball are left out before comparing.
    /// </summary>
    private static string[] AboutBall(IEnumerable<string> told) =>
        [.. told.Where(line => line.Contains("Ball", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    private void Do(Leave leave)
    {
        switch (leave)
        {
            case Leave.DisableBody:
                box.Enabled = false;
                break;
            case Leave.DisableCollider:
                box.SceneObject.GetComponent<BoxCollider2D>()!.Enabled = false;
                break;
            case Leave.DeactivateObject:
                box.SceneObject.SetActive(false);
                break;
            case Leave.DestroyObject:
                box.SceneObject.Destroy();
                break;
            default:
                // Handles DestroyBodyComponent: the component alone is destroyed, while the object
                // and its collider stay.
                stage.Engine.Destroy(box);
                break;
        }
    }

    private void Undo(Leave leave)
    {
        switch (leave)
        {
            case Leave.DisableBody:
                box.Enabled = true;
                break;
            case Leave.DisableCollider:
                box.SceneObject.GetComponent<BoxCollider2D>()!.Enabled = true;
                break;
            // Handles DeactivateObject. The theory passes only the three ways that can be
            // reversed; a destroyed box has no way back here.
            default:
                box.SceneObject.SetActive(true);
                break;
        }
    }
}

/// <summary>Destroys its own object as soon as it touches something.</summary>
internal sealed class DestroyOnTouch : Component, ICollisionHandler2D
{
    /// <summary>
    /// Runs from inside the report of the touch, so the object is destroyed while the step's
    /// reports are being told.
    /// </summary>
    public void OnCollisionEnter2D(Collision2D collision) => SceneObject.Destroy();
}
