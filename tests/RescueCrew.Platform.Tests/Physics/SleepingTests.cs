/*
 * Boxes are brought to sleep with SleepUntilStill, then moved, scaled, listened to or destroyed,
 * and the tests check that sleep hides none of this. Many objects are made without a journal on
 * purpose, because whether either side has a handler is part of what is tested. World queries with
 * OverlapPoint show where the shapes really are, apart from what the transforms say.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>
/// Bodies at rest fall asleep and the step skips them, yet whatever moves their transforms still moves them, and whoever
/// listens to their touches still hears them every step.
/// </summary>
public sealed class SleepingTests
{
    private readonly PhysicsStage stage = new();

    [Fact]
    public void A_sleeping_box_moved_by_a_script_wakes_there_and_falls_from_there()
    {
        stage.Ground(journal: false);
        Rigidbody2D box = stage.Box("Box", 0f, 0.52f, journal: false);
        SleepUntilStill(box);

        box.Transform.Position = new Vector3(3f, 2f, 0f);
        stage.Steps(1);

        Assert.True(box.IsAwake);
        Assert.Equal(3f, box.Transform.Position.X, 1e-3f);
        // Finds the shape itself at the new place; in one step it has fallen only a few
        // millimetres.
        Assert.Same(box.SceneObject.GetComponent<BoxCollider2D>(), stage.Physics.OverlapPoint(new Vector2(3f, 2f)));
        stage.Run(2f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_sleeping_box_goes_where_its_parent_is_moved()
    {
        stage.Ground(journal: false);
        SceneObject shelf = stage.Thing("Shelf", 0f, 0f, journal: false);
        Rigidbody2D box = stage.Box("Box", 0f, 0.52f, journal: false);
        box.Transform.SetParent(shelf.Transform);
        SleepUntilStill(box);

        // Only the parent's transform is written. The box must notice through its chain of parents
        // and end up at (−4, 1.5).
        shelf.Transform.LocalPosition = new Vector3(-4f, 1f, 0f);
        stage.Steps(1);

        Assert.True(box.IsAwake);
        Assert.Equal(-4f, box.Transform.Position.X, 1e-3f);
        Assert.Same(box.SceneObject.GetComponent<BoxCollider2D>(), stage.Physics.OverlapPoint(new Vector2(-4f, 1.5f)));
        // The old place must be empty, or the shape would have been left behind by its transform.
        Assert.Null(stage.Physics.OverlapPoint(new Vector2(0f, 0.5f)));
    }

    [Fact]
    public void A_sleeping_boxs_shape_grows_when_its_parent_is_scaled()
    {
        stage.Ground(journal: false);
        SceneObject shelf = stage.Thing("Shelf", 0f, 0f, journal: false);
        Rigidbody2D box = stage.Box("Box", 0f, 0.52f, journal: false);
        box.Transform.SetParent(shelf.Transform);
        SleepUntilStill(box);
        // The box reaches 0.5 to the side, so 0.8 lies outside it. Doubling the parent's width
        // stretches that to 1 and takes the point in.
        Assert.Null(stage.Physics.OverlapPoint(new Vector2(0.8f, 0.5f)));

        shelf.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        stage.Steps(1);

        Assert.Same(box.SceneObject.GetComponent<BoxCollider2D>(), stage.Physics.OverlapPoint(new Vector2(0.8f, 0.5f)));
    }

    [Theory]
    [InlineData(true, false, "Ground stay Box")]
    [InlineData(false, true, "Box stay Ground")]
    public void One_side_listening_hears_stay_every_step_while_both_sleep(bool groundListens, bool boxListens, string told)
    {
        stage.Ground(journal: groundListens);
        Rigidbody2D box = stage.Box("Box", 0f, 0.52f, journal: boxListens);
        SleepUntilStill(box);

        for (int step = 0; step < 20; step++)
        {
            Assert.Equal([told], stage.StepAndRead());
        }

        // Telling the stays must not wake the box, so it is still asleep after 20 of them.
        Assert.False(box.IsAwake);
    }

    [Fact]
    public void A_box_asleep_inside_a_trigger_is_heard_to_stay_every_step()
    {
        stage.Ground(journal: false);
        // The zone covers heights 0 to 2 and so holds the whole box. The ground's top meets its
        // lower edge, yet the zone is expected to hear of the box alone.
        SceneObject zone = stage.Thing("Zone", 0f, 1f);
        zone.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(4f, 2f); b.IsTrigger = true; });
        Rigidbody2D box = stage.Box("Box", 0f, 0.52f, journal: false);
        SleepUntilStill(box);

        for (int step = 0; step < 20; step++)
        {
            Assert.Equal(["Zone trigger-stay Box"], stage.StepAndRead());
        }
    }

    [Fact]
    public void A_handler_added_to_a_resting_box_hears_its_touch_go_on_and_then_end()
    {
        stage.Ground(journal: false);
        Rigidbody2D box = stage.Box("Box", 0f, 0.52f, journal: false);
        SleepUntilStill(box);

        // The touch began long before this handler was there, so it hears stay at once and no
        // enter.
        stage.Listen(box.SceneObject);

        Assert.Equal(["Box stay Ground"], stage.StepAndRead());
        Assert.Equal(["Box stay Ground"], stage.StepAndRead());
        box.Transform.Position = new Vector3(0f, 3f, 0f);
        Assert.Equal(["Box exit Ground"], stage.StepAndRead());
        Assert.Empty(stage.StepAndRead());
    }

    [Fact]
    public void The_body_object_hears_the_touches_of_colliders_on_children_that_have_no_handler()
    {
        stage.Ground(journal: false);
        // The feet hang 0.75 below the cart's middle, which puts their bottoms at 0.02, while the
        // cart's own box ends at 0.77 and stays clear of the ground.
        Rigidbody2D cart = stage.Box("Cart", 0f, 1.02f, width: 2f, height: 0.5f);
        foreach (float x in (float[])[-0.75f, 0.75f])
        {
            SceneObject foot = stage.Thing("Foot", x, -0.75f, cart.Transform, journal: false);
            foot.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.5f));
        }

        // Two lines because reports go per pair of colliders: the cart hears one for each foot,
        // under its own name.
        Assert.Equal(["Cart enter Ground", "Cart enter Ground"], stage.StepAndRead());
        SleepUntilStill(cart);
        Assert.Equal(["Cart stay Ground", "Cart stay Ground"], stage.StepAndRead());
        // OwnCollider tells which foot touched, though the cart's object is the one that hears it.
        Assert.All(cart.SceneObject.GetComponent<ContactJournal>()!.Collisions, c => Assert.Equal("Foot", c.OwnCollider.Name));
    }

    [Fact]
    public void A_listener_hears_a_box_with_no_handler_leave_when_it_is_destroyed()
    {
        stage.Ground();
        Rigidbody2D box = stage.Box("Box", 0f, 0.52f, journal: false);
        SleepUntilStill(box);

        // The box has no handler and is asleep, so the ground's journal is the only one that can
        // tell of the parting.
        box.SceneObject.Destroy();

        Assert.Equal(["Ground exit Box"], stage.StepAndRead());
        Assert.Empty(stage.StepAndRead());
    }

    [Fact]
    public void Resting_boxes_with_no_handler_keep_still_and_each_wakes_alone_when_moved()
    {
        stage.Ground(journal: false);
        // The boxes stand 2 m apart and are 1 m wide, so none touches another and waking one gives
        // no reason to wake its neighbours.
        Rigidbody2D[] boxes = [.. Enumerable.Range(0, 5).Select(i => stage.Box($"Box {i}", i * 2f, 0.52f, journal: false))];
        // Waits on the last box only; the comparison after the move shows the other untouched ones
        // asleep too.
        SleepUntilStill(boxes[^1]);

        boxes[2].Transform.Position = new Vector3(4f, 1.6f, 0f);
        stage.Steps(1);

        Assert.Equal([false, false, true, false, false], boxes.Select(b => b.IsAwake));
        Assert.All(boxes.Where(b => b != boxes[2]), b => Assert.Equal(0.5f, b.Transform.Position.Y, 0.02f));
        Assert.Empty(stage.Journal);
    }

    /// <summary>
    /// Needs a body that comes to rest within 3 s, and fails the test at once if it has not. The
    /// journal is emptied so that later reads hold nothing from the settling.
    /// </summary>
    private void SleepUntilStill(Rigidbody2D body)
    {
        stage.Run(3f);
        Assert.False(body.IsAwake);
        stage.Journal.Clear();
    }
}
