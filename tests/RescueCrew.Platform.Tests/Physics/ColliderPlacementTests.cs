/*
 * Hangs a long thin ladder collider under a small truck body and asks the physics world which
 * collider covers a given point. The constructor builds that pair for each test, which then
 * changes the ladder's transform, turns the body or changes the parent. Steps must run before the
 * query so that the shapes catch up with the change.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>A collider's shape lies where its object lies relative to the body: offsets, turns and scales between count.</summary>
public sealed class ColliderPlacementTests
{
    private readonly PhysicsStage stage = new();
    private readonly Rigidbody2D truck;
    private readonly SceneObject ladder;

    public ColliderPlacementTests()
    {
        // Without gravity the truck stays at x = 10, so the covered points can be worked out by
        // hand.
        stage.Physics.Gravity = Vector2.Zero;
        truck = stage.Box("Truck", 10f, 0f, width: 0.5f, height: 0.5f);
        ladder = stage.Thing("Ladder", 0f, 0f, truck.Transform);
        // An offset of half the length makes the box run from the ladder's origin to 4 units along
        // its x axis, so turning the ladder swings it about one end.
        ladder.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(4f, 0.2f); b.Offset = new Vector2(2f, 0f); });
    }

    /// <summary>
    /// Unchanged, the ladder covers 10 to 14 across. At 90 degrees it points up, so 3.5 along it is
    /// 10, 3.5. In the last case it starts at 10 - 1 = 9, points left and is 4 * 0.5 = 2 long, so
    /// it covers 7 to 9 and the point at 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 13.5f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 13.5f, 1f)]
    [InlineData(0f, 0f, 90f, 1f, 10f, 3.5f)]
    [InlineData(0f, 0f, 45f, 1f, 12.4f, 2.4f)]
    [InlineData(-1f, 0f, 180f, 0.5f, 8f, 0f)]
    public void The_shape_follows_its_objects_place_turn_and_scale_under_the_body(float x, float y, float degrees, float scale, float coveredX, float coveredY)
    {
        ladder.Transform.LocalPosition = new Vector3(x, y, 0f);
        ladder.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        ladder.Transform.LocalScale = new Vector3(scale, 1f, 1f);

        stage.Steps(1);

        Assert.Same(ladder.GetComponent<BoxCollider2D>(), stage.Physics.OverlapPoint(new Vector2(coveredX, coveredY)));
        Assert.Null(stage.Physics.OverlapPoint(new Vector2(13.5f, -1f)));
    }

    [Fact]
    public void Turning_the_body_turns_its_childrens_shapes_with_it_and_they_stay_where_they_are_drawn()
    {
        // The ladder's mass lies to one side and would pull the centre of mass away from the
        // truck. Pinning it to the origin makes the body turn on the spot, which keeps the
        // expected tip simple.
        truck.CenterOfMass = Vector2.Zero;
        truck.AngularVelocity = 90f;

        // Enough steps for a quarter turn at 90 degrees a second, which takes the tip from 13.5, 0
        // to 10, 3.5.
        stage.Steps(50);

        Vector3 ladderTip = ladder.Transform.TransformPoint(new Vector3(3.5f, 0f, 0f));
        Assert.Equal(10f, ladderTip.X, 0.05f);
        Assert.Equal(3.5f, ladderTip.Y, 0.05f);
        Assert.Same(ladder.GetComponent<BoxCollider2D>(), stage.Physics.OverlapPoint(new Vector2(ladderTip.X, ladderTip.Y)));
    }

    [Fact]
    public void A_collider_moved_to_another_body_goes_with_it()
    {
        Rigidbody2D other = stage.Box("Other", -10f, 0f, width: 0.5f, height: 0.5f);

        // Keeping the local position puts the ladder at the new body's origin, where it spans -10
        // to -6.
        ladder.Transform.SetParent(other.Transform, keepWorldPosition: false);
        stage.Steps(1);

        Assert.Same(other, ladder.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        Assert.Same(ladder.GetComponent<BoxCollider2D>(), stage.Physics.OverlapPoint(new Vector2(-6.5f, 0f)));
        // Mass follows the area of the attached shapes: 0.25 for the box plus 0.8 for the ladder
        // gives 1.05.
        Assert.Equal((0.5f * 0.5f) + (4f * 0.2f), other.Mass, 1e-3f);
    }
}
