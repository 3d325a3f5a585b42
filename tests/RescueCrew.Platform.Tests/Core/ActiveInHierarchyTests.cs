/*
 * Checks how an object's own switch and those of its ancestors combine, and which calls its
 * components get when the result changes. Each test builds a small tree of objects, flips a switch
 * or moves a branch, and compares the flags or the journal that a Recorder component writes.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

public sealed class ActiveInHierarchyTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly List<string> journal = [];

    [Fact]
    public void A_child_follows_its_parent_but_keeps_its_own_switch()
    {
        SceneObject truck = engine.CreateObject("Truck");
        SceneObject cab = engine.CreateObject("Cab", truck.Transform);
        SceneObject seat = engine.CreateObject("Seat", cab.Transform);

        truck.SetActive(false);

        Assert.True(cab.ActiveSelf);
        Assert.False(cab.ActiveInHierarchy);
        Assert.False(seat.ActiveInHierarchy);

        // Switched off while the truck already is, so nothing visible changes yet; the seat's own
        // switch must be remembered when the truck comes back on.
        seat.SetActive(false);
        truck.SetActive(true);

        Assert.True(cab.ActiveInHierarchy);
        Assert.False(seat.ActiveInHierarchy);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_out_enables_again()
    {
        SceneObject shelf = engine.CreateObject("Shelf");
        shelf.SetActive(false);
        SceneObject toy = engine.CreateObject("Toy");
        Recorder recorder = toy.AddComponent<Recorder>(r => r.Journal = journal);
        // Drops the waking calls, so the journal holds only what the moves cause.
        journal.Clear();

        toy.Transform.SetParent(shelf.Transform);

        Assert.False(toy.ActiveInHierarchy);
        Assert.False(recorder.IsActiveAndEnabled);
        Assert.Equal(["Toy.OnDisable"], journal);

        toy.Transform.SetParent(null);

        Assert.True(recorder.IsActiveAndEnabled);
        Assert.Equal(["Toy.OnDisable", "Toy.OnEnable"], journal);
    }

    [Fact]
    public void Switching_a_parent_off_disables_the_components_below_it()
    {
        SceneObject truck = engine.CreateObject("Truck");
        SceneObject siren = engine.CreateObject("Siren", truck.Transform);
        siren.AddComponent<Recorder>(r => r.Journal = journal);
        engine.StepFrames(1);
        journal.Clear();

        truck.SetActive(false);
        // These frames must leave no line in the journal, as the siren is off through its parent.
        engine.StepFrames(2);
        truck.SetActive(true);

        Assert.Equal(["Siren.OnDisable", "Siren.OnEnable"], journal);
    }
}
