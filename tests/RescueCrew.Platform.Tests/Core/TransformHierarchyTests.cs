/*
 * Builds small trees of named objects, reorders or reparents them, and checks the resulting order
 * and lookups. Root objects are covered as well as children, since a scene keeps its roots in
 * order just as a parent keeps its children.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

/// <summary>Children in order: sibling places, lookups, and the parent moves that are refused.</summary>
public sealed class TransformHierarchyTests
{
    private readonly Engine engine = TestEngine.Create();

    [Fact]
    public void Children_keep_the_order_they_were_added_in_until_moved()
    {
        Transform shelf = engine.CreateObject("Shelf").Transform;
        Transform ball = engine.CreateObject("Ball", shelf).Transform;
        Transform bear = engine.CreateObject("Bear", shelf).Transform;
        Transform kite = engine.CreateObject("Kite", shelf).Transform;

        // Ball, Bear, Kite becomes Bear, Kite, Ball, and moving the kite to place 0 then gives
        // Kite, Bear, Ball.
        ball.SetAsLastSibling();
        kite.SetSiblingIndex(0);

        Assert.Equal([kite, bear, ball], shelf.Children);
        Assert.Equal(2, ball.GetSiblingIndex());
        Assert.Same(bear, shelf.GetChild(1));
        Assert.Same(bear, shelf.Find("Bear"));
        Assert.Null(shelf.Find("Boat"));
    }

    [Fact]
    public void Top_level_objects_have_sibling_places_in_their_scene()
    {
        SceneObject sky = engine.CreateObject("Sky");
        SceneObject ground = engine.CreateObject("Ground");
        SceneObject sun = engine.CreateObject("Sun");

        sky.Transform.SetAsLastSibling();

        Assert.Equal([ground, sun, sky], engine.ActiveScene.RootObjects);
        Assert.Equal(2, sky.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Find_looks_only_at_direct_children_and_the_engine_finds_active_objects_anywhere()
    {
        Transform truck = engine.CreateObject("Truck").Transform;
        Transform cab = engine.CreateObject("Cab", truck).Transform;
        engine.CreateObject("Seat", cab);
        // Its parents stay active, so being switched off itself is what hides the bell from the
        // engine's search.
        SceneObject hiddenBell = engine.CreateObject("Bell", cab);
        hiddenBell.SetActive(false);

        // The seat is a grandchild of the truck, one level too deep for Transform.Find.
        Assert.Null(truck.Find("Seat"));
        Assert.Equal("Seat", engine.Find("Seat")?.Name);
        Assert.Null(engine.Find("Bell"));
    }

    [Fact]
    public void An_object_cannot_become_the_child_of_its_own_child()
    {
        Transform truck = engine.CreateObject("Truck").Transform;
        Transform cab = engine.CreateObject("Cab", truck).Transform;
        Transform seat = engine.CreateObject("Seat", cab).Transform;

        // The seat is two levels down, so the check must follow the whole chain of parents and not
        // only the nearest one; the truck itself is refused as well.
        Assert.Throws<InvalidOperationException>(() => truck.SetParent(seat));
        Assert.Throws<InvalidOperationException>(() => truck.SetParent(truck));
        // A refused move must leave the tree as it was, with the truck still at the top.
        Assert.Null(truck.Parent);
        Assert.Same(truck, seat.Root);
    }

    [Fact]
    public void Moving_a_child_to_the_top_puts_it_last_among_the_scene_objects()
    {
        Transform truck = engine.CreateObject("Truck").Transform;
        Transform cab = engine.CreateObject("Cab", truck).Transform;
        engine.CreateObject("Road");

        // The cab joins the end of the root list, after Road, although its old parent stands
        // first.
        cab.SetParent(null);

        Assert.Equal(0, truck.ChildCount);
        Assert.Equal(["Truck", "Road", "Cab"], engine.ActiveScene.RootObjects.Select(o => o.Name));
    }
}
