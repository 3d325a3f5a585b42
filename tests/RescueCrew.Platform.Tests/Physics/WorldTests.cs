/*
 * Checks behaviour that belongs to the physics world rather than to one body: stopped time,
 * separation between engines, ray and point queries, and static colliders that are moved. The
 * tests fill a stage, run it, then read body positions, the stage's journal of contact lines, or
 * the answer to a query. The second test sets up another stage beside the field, so that objects
 * in one world can be looked for in the other.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>The world as a whole: paused time, one world per engine, and questions asked of it.</summary>
public sealed class WorldTests
{
    private readonly PhysicsStage stage = new();

    [Fact]
    public void With_time_scale_zero_nothing_moves_and_nothing_is_told_until_time_runs_again()
    {
        stage.Ground();
        Rigidbody2D box = stage.Box("Box", 0f, 0.6f);
        stage.Engine.Time.TimeScale = 0f;

        // The steps are still taken, but at scale 0 they add no time, so the height below can be
        // compared exactly.
        stage.Run(1f);

        Assert.Equal(0.6f, box.Transform.Position.Y);
        Assert.Empty(stage.Journal);

        stage.Engine.Time.TimeScale = 1f;
        stage.Run(0.5f);

        Assert.True(box.Transform.Position.Y < 0.55f);
        Assert.Contains("Box enter Ground", stage.Journal);
    }

    [Fact]
    public void Two_engines_side_by_side_have_worlds_of_their_own()
    {
        var other = new PhysicsStage();
        other.Ground();
        Rigidbody2D box = stage.Box("Box", 0f, 1f);

        for (int frame = 0; frame < 60; frame++)
        {
            stage.Engine.Step(1f / 60f);
            other.Engine.Step(1f / 60f);
        }

        // The ground is in the other engine's world only: this box falls straight through where it lies.
        Assert.True(box.Transform.Position.Y < -2f);
        Assert.Empty(stage.Journal);
        Assert.Null(stage.Physics.OverlapPoint(new Vector2(0f, -0.5f)));
        Assert.NotNull(other.Physics.OverlapPoint(new Vector2(0f, -0.5f)));
    }

    [Theory]
    [InlineData(false, "Ground", 3f)]
    [InlineData(true, "Zone", 1f)]
    public void A_ray_finds_the_first_collider_on_its_way_passing_through_triggers_unless_asked(bool hitTriggers, string first, float distance)
    {
        stage.Ground();
        SceneObject zone = stage.Thing("Zone", 0f, 1.5f);
        zone.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(2f, 1f); b.IsTrigger = true; });

        // The direction is two units long, yet distances come back in world units. From y = 3 the
        // ground's top at 0 is 3 away; the zone, centred on 1.5 and 1 high, has its top at 2,
        // which is 1 away.
        RaycastHit2D? hit = stage.Physics.Raycast(new Vector2(0f, 3f), new Vector2(0f, -2f), 10f, hitTriggers);

        Assert.Equal(first, hit?.Collider.Name);
        Assert.Equal(distance, hit!.Value.Distance, 1e-3f);
        Assert.Equal(3f - distance, hit.Value.Point.Y, 1e-3f);
        Assert.Equal(Vector2.UnitY, hit.Value.Normal);
        Assert.Null(stage.Physics.Raycast(new Vector2(0f, 3f), Vector2.UnitY, 10f, hitTriggers));
    }

    [Fact]
    public void A_static_collider_moved_by_its_transform_moves_in_the_world()
    {
        BoxCollider2D ground = stage.Ground();
        // Moved through the transform before the first step; if the world kept the old place, the
        // box would land on it.
        ground.Transform.Position = new Vector3(30f, -0.5f, 0f);
        Rigidbody2D box = stage.Box("Box", 0f, 0.52f);

        stage.Run(0.5f);

        Assert.True(box.Transform.Position.Y < -0.5f);
        Assert.Same(ground, stage.Physics.OverlapPoint(new Vector2(30f, -0.5f)));
    }
}
