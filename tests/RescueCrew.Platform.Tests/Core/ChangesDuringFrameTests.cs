/*
 * Pins down when a change takes effect, depending on whether a frame is running. Waking and
 * switching off happen at once in both cases, but a first Start waits for the next frame, and
 * destruction asked for during a frame waits until that frame ends. Recorder components carry out
 * the change from their OnUpdate hook and write the calls they get to a shared journal, whose
 * exact order is then compared. Components update in the order they were added, so the order of
 * the AddComponent calls is part of each test.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

/// <summary>What happens to objects that a component creates, switches or destroys in the middle of its Update.</summary>
public sealed class ChangesDuringFrameTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly List<string> journal = [];

    [Fact]
    public void An_object_created_during_update_wakes_at_once_and_starts_on_the_next_frame()
    {
        // The hook runs on each frame; without this flag the second frame would make another
        // puppy.
        bool spawned = false;
        engine.CreateObject("Spawner").AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.OnUpdate = _ =>
            {
                if (!spawned)
                {
                    spawned = true;
                    engine.CreateObject("Puppy").AddComponent<Recorder>(p => p.Journal = journal);
                }
            };
        });
        engine.StepFrames(1);

        Assert.Equal(["Spawner.Awake", "Spawner.OnEnable", "Spawner.Start", "Spawner.Update", "Puppy.Awake", "Puppy.OnEnable", "Spawner.LateUpdate"], journal);

        journal.Clear();
        engine.StepFrames(1);

        // The puppy's Start comes ahead of the spawner's Update: waiting starts run before the
        // frame's first update.
        Assert.Equal(["Puppy.Start", "Spawner.Update", "Puppy.Update", "Spawner.LateUpdate", "Puppy.LateUpdate"], journal);
    }

    [Fact]
    public void An_object_destroyed_during_update_lives_to_the_end_of_the_frame_and_takes_its_children_along()
    {
        SceneObject cat = engine.CreateObject("Cat");
        SceneObject tree = engine.CreateObject("Tree");
        SceneObject branch = engine.CreateObject("Branch", tree.Transform);
        // Added before the tree's recorders, so the tree is already marked for destruction when
        // its own Start has run but its Update has not. Both Update and LateUpdate must still
        // come.
        engine.CreateObject("Rescuer").AddComponent<Recorder>(r => r.OnUpdate = _ =>
        {
            tree.Destroy();
            // A failed assertion in here reaches the test because this engine does not catch
            // component errors.
            Assert.False(tree.IsDestroyed);
        });
        tree.AddComponent<Recorder>(r => r.Journal = journal);
        branch.AddComponent<Recorder>(r => r.Journal = journal);
        journal.Clear();

        engine.StepFrames(1);

        Assert.Equal(
            [
                "Tree.Start", "Branch.Start", "Tree.Update", "Branch.Update", "Tree.LateUpdate", "Branch.LateUpdate",
                "Tree.OnDisable", "Tree.OnDestroy", "Branch.OnDisable", "Branch.OnDestroy",
            ],
            journal);
        Assert.True(tree.IsDestroyed);
        Assert.True(branch.IsDestroyed);
        Assert.False(cat.IsDestroyed);
        Assert.DoesNotContain(tree, engine.ActiveScene.RootObjects);
    }

    [Fact]
    public void Destroying_between_frames_takes_effect_at_once()
    {
        // No frame is running in this test, so Destroy has finished the whole branch by the time
        // it returns.
        SceneObject tree = engine.CreateObject("Tree");
        SceneObject branch = engine.CreateObject("Branch", tree.Transform);
        branch.AddComponent<Recorder>(r => r.Journal = journal);

        tree.Destroy();

        Assert.True(tree.IsDestroyed);
        Assert.True(branch.IsDestroyed);
        Assert.Equal(["Branch.Awake", "Branch.OnEnable", "Branch.OnDisable", "Branch.OnDestroy"], journal);
        Assert.Empty(engine.ActiveScene.RootObjects);
    }

    [Fact]
    public void An_object_deactivated_during_update_is_switched_off_at_once()
    {
        SceneObject lamp = engine.CreateObject("Lamp");
        // Added before the switch, so the lamp gets its Update first; the LateUpdate missing from
        // the journal shows that the rest of the frame passes it by.
        Recorder lampRecorder = lamp.AddComponent<Recorder>(r => r.Journal = journal);
        engine.CreateObject("Switch").AddComponent<Recorder>(r => r.OnUpdate = _ => lamp.SetActive(false));
        engine.StepFrames(1);

        Assert.Equal(["Lamp.Awake", "Lamp.OnEnable", "Lamp.Start", "Lamp.Update", "Lamp.OnDisable"], journal);
        Assert.False(lampRecorder.IsActiveAndEnabled);
    }

    [Fact]
    public void An_object_first_activated_during_update_wakes_at_once_and_starts_on_the_next_frame()
    {
        SceneObject lamp = engine.CreateObject("Lamp");
        lamp.SetActive(false);
        lamp.AddComponent<Recorder>(r => r.Journal = journal);
        // Sets the lamp active on both frames; the second call changes nothing, so OnEnable
        // appears once.
        engine.CreateObject("Switch").AddComponent<Recorder>(r => r.OnUpdate = _ => lamp.SetActive(true));
        engine.StepFrames(1);

        Assert.Equal(["Lamp.Awake", "Lamp.OnEnable"], journal);

        engine.StepFrames(1);

        Assert.Equal(["Lamp.Awake", "Lamp.OnEnable", "Lamp.Start", "Lamp.Update", "Lamp.LateUpdate"], journal);
    }
}
