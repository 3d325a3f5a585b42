/*
 * Pins down which calls a component gets, in what order and how often, from waking to destruction.
 * Recorder components write their calls to a journal that the tests compare line by line. Outside
 * a build, adding a component to an active object wakes it at once, after its setup callback has
 * run; inside a scene builder or engine.Build, waking waits until the whole group is set up. Start
 * is left to the next frame in which the component is enabled. The classes at the end test which
 * methods the engine calls each frame.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

public sealed class LifecycleOrderTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly List<string> journal = [];

    [Fact]
    public void Each_component_wakes_then_enables_before_the_next_one_wakes()
    {
        SceneObject crew = engine.CreateObject("Crew");
        // The callback runs before the component wakes, which is why the journal and label it sets
        // are already in use for the Awake line.
        crew.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "A"; });
        crew.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "B"; });

        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable"], journal);
    }

    [Fact]
    public void A_frame_runs_start_then_fixed_steps_then_update_then_late_update()
    {
        engine.CreateObject("Truck").AddComponent<Recorder>(r => { r.Journal = journal; r.RecordFixedSteps = true; });
        journal.Clear();

        // 1/30 s brings one fixed step on the first frame and one more, with the leftover, on the second.
        engine.Step(1f / 30f);
        engine.Step(1f / 30f);

        // The first frame uses 0.02 of its 0.0333 s and keeps 0.0133 s. The second then has 0.0467
        // s, enough for two steps.
        Assert.Equal(
            [
                "Truck.Start", "Truck.FixedUpdate", "Truck.Update", "Truck.LateUpdate",
                "Truck.FixedUpdate", "Truck.FixedUpdate", "Truck.Update", "Truck.LateUpdate",
            ],
            journal);
    }

    [Fact]
    public void Destroying_disables_then_destroys_once()
    {
        SceneObject truck = engine.CreateObject("Truck");
        Recorder recorder = truck.AddComponent<Recorder>(r => r.Journal = journal);
        engine.StepFrames(1);
        journal.Clear();

        truck.Destroy();
        // Repeats the request, and the next line asks for a component that is already gone;
        // neither may add a second OnDisable or OnDestroy.
        truck.Destroy();
        engine.Destroy(recorder);
        engine.StepFrames(1);

        Assert.Equal(["Truck.OnDisable", "Truck.OnDestroy"], journal);
        Assert.True(recorder.IsDestroyed);
    }

    [Fact]
    public void Start_runs_once_however_often_the_component_is_switched_off_and_on()
    {
        Recorder recorder = engine.CreateObject("Truck").AddComponent<Recorder>(r => r.Journal = journal);

        // Each round brings one OnDisable and one OnEnable, both from the Enabled switch; turning
        // the object off and on in between brings none, as the component is disabled at that time.
        // With the OnEnable from waking, that makes 4 against 3.
        for (int i = 0; i < 3; i++)
        {
            engine.StepFrames(1);
            recorder.Enabled = false;
            recorder.SceneObject.SetActive(false);
            recorder.SceneObject.SetActive(true);
            recorder.Enabled = true;
        }

        engine.StepFrames(1);

        Assert.Equal(1, recorder.Count("Start"));
        Assert.Equal(4, recorder.Count("OnEnable"));
        Assert.Equal(3, recorder.Count("OnDisable"));
    }

    [Fact]
    public void A_component_added_disabled_wakes_but_neither_enables_nor_starts_until_it_is_enabled()
    {
        // Disabling it in the callback comes before waking, so the first OnEnable never happens;
        // done after AddComponent, it would come too late.
        Recorder recorder = engine.CreateObject("Ladder").AddComponent<Recorder>(r => { r.Journal = journal; r.Enabled = false; });
        engine.StepFrames(3);

        Assert.Equal(["Ladder.Awake"], journal);

        recorder.Enabled = true;
        engine.StepFrames(1);

        Assert.Equal(["Ladder.Awake", "Ladder.OnEnable", "Ladder.Start", "Ladder.Update", "Ladder.LateUpdate"], journal);
    }

    [Fact]
    public void Enabling_before_the_first_frame_still_starts_before_the_first_update()
    {
        Recorder recorder = engine.CreateObject("Ladder").AddComponent<Recorder>(r => { r.Journal = journal; r.Enabled = false; });
        recorder.Enabled = true;
        // Off and on again before any frame has run must not line up a second Start.
        recorder.Enabled = false;
        recorder.Enabled = true;
        engine.StepFrames(1);

        Assert.Equal(1, recorder.Count("Start"));
        Assert.True(journal.IndexOf("Ladder.Start") < journal.IndexOf("Ladder.Update"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_on_an_inactive_object_wakes_only_when_the_object_first_becomes_active(bool inactiveThroughParent)
    {
        SceneObject station = engine.CreateObject("Station");
        SceneObject hose = engine.CreateObject("Hose", station.Transform);
        // The hose is inactive either way, through its own switch or its parent's, and the journal
        // must come out the same.
        SceneObject switchedOff = inactiveThroughParent ? station : hose;
        switchedOff.SetActive(false);
        hose.AddComponent<Recorder>(r => r.Journal = journal);
        engine.StepFrames(2);

        Assert.Empty(journal);

        switchedOff.SetActive(true);
        // Switched off again before a frame has run: Awake must not repeat at the next activation,
        // and Start must still wait for the frame.
        switchedOff.SetActive(false);
        switchedOff.SetActive(true);
        engine.StepFrames(1);

        Assert.Equal(
            ["Hose.Awake", "Hose.OnEnable", "Hose.OnDisable", "Hose.OnEnable", "Hose.Start", "Hose.Update", "Hose.LateUpdate"],
            journal);
    }

    [Fact]
    public void A_scene_builder_holds_waking_back_until_every_setting_is_in_place()
    {
        // Declared out here because the builder runs only when the scene loads, and the checks
        // after that need the component.
        Recorder? siren = null;
        engine.Catalogue.Register("Garage", scene =>
        {
            SceneObject truck = scene.CreateObject("Truck");
            siren = truck.AddComponent<Recorder>(r => r.Journal = journal);
            Recorder light = truck.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "Light"; });
            siren.Partner = light;
            siren.Setting = 3;
            light.Setting = 7;
            // Checked inside the builder, as this is the one point at which a component that woke
            // too early could be told apart.
            Assert.Empty(journal);
        });

        engine.Scenes.LoadScene("Garage");

        Assert.Equal(["Truck.Awake", "Truck.OnEnable", "Light.Awake", "Light.OnEnable"], journal);
        Assert.Equal(3, siren!.SettingSeenInAwake);
        // The siren wakes before its partner yet sees the 7, which was set last of all; waking
        // therefore starts after the whole builder has run.
        Assert.Equal(7, siren.PartnerSettingSeenInAwake);
    }

    [Fact]
    public void A_built_group_wakes_when_the_build_returns_and_leaves_inactive_parts_asleep()
    {
        // Filled in by the function below, which Build runs before it returns.
        Recorder spare = null!;
        Recorder wheel = engine.Build(() =>
        {
            SceneObject truck = engine.CreateObject("Truck");
            Recorder built = truck.AddComponent<Recorder>(r => r.Journal = journal);
            SceneObject spareWheel = engine.CreateObject("Spare", truck.Transform);
            spare = spareWheel.AddComponent<Recorder>(r => r.Journal = journal);
            // Comes after the component is added. Outside a build that would be too late, as the
            // spare would already have woken.
            spareWheel.SetActive(false);
            built.Setting = 5;
            return built;
        });

        Assert.Equal(["Truck.Awake", "Truck.OnEnable"], journal);
        Assert.Equal(5, wheel.SettingSeenInAwake);

        // No build is running now, so the spare wakes during this call and not on a later frame.
        spare.SceneObject.SetActive(true);

        Assert.Equal(["Truck.Awake", "Truck.OnEnable", "Spare.Awake", "Spare.OnEnable"], journal);
    }

    [Fact]
    public void Per_frame_calls_reach_a_class_that_has_them_from_a_base_class_and_only_the_engines_own_ones()
    {
        engine.CreateObject("Ladder").AddComponent<ExtendingLadder>(l => l.Journal = journal);
        engine.CreateObject("Hose").AddComponent<HiddenUpdate>(h => h.Journal = journal);

        // Each frame is exactly one fixed step long, so a fixed step is due as well, but neither
        // class overrides FixedUpdate and none is written.
        engine.Step(EngineTime.FixedDeltaTime);
        engine.Step(EngineTime.FixedDeltaTime);

        Assert.Equal(["Ladder.Update", "Ladder.LateUpdate", "Ladder.Update", "Ladder.LateUpdate"], journal);
    }

    /// <summary>Writes its updates; the class below it adds nothing of its own per frame.</summary>
    private class Ladder : Component
    {
        /// <summary>
        /// Starts as a list of its own, so the component also works when no journal is handed in.
        /// </summary>
        public List<string> Journal { get; set; } = [];

        protected internal override void Update() => Journal.Add($"{Name}.Update");

        protected internal override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");
    }

    /// <summary>
    /// Left empty on purpose: its calls must be found on the base class, which a search of only the
    /// methods declared here would miss.
    /// </summary>
    private sealed class ExtendingLadder : Ladder
    {
    }

    /// <summary>Its Update is not the engine's (it hides it), so the engine never calls it.</summary>
    private sealed class HiddenUpdate : Component
    {
        public List<string> Journal { get; set; } = [];

        /// <summary>
        /// With new in place of override, this is a separate method that a call through Component
        /// does not reach. The test shows it by finding no line from the hose.
        /// </summary>
        public new void Update() => Journal.Add($"{Name}.Update");
    }
}
