/*
 * Checks what ends a routine started on a RoutineHost: its object, its scene or an explicit stop,
 * but not the component's Enabled flag. xUnit builds a new instance for each test case, so each
 * starts with its own engine, a host on an object named Host and a zero counter. Tick adds one to
 * ticks at each resume, so a test steps frames and then reads the count to see how long the
 * routine went on.
 */
using System.Collections;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tests.Core;

namespace RescueCrew.Platform.Tests.Routines;

/// <summary>A routine belongs to a component: it ends with the object, the scene, or when told to stop.</summary>
public sealed class RoutineOwnershipTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly RoutineHost host;
    private int ticks;

    public RoutineOwnershipTests() => host = engine.CreateObject("Host").AddComponent<RoutineHost>();

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    public void Deactivating_the_object_stops_its_routines_for_good(string switchedOff)
    {
        SceneObject parent = engine.CreateObject("Truck");
        host.Transform.SetParent(parent.Transform);
        // StartRoutine runs the body up to its first yield, so ticks is 1 here; two frames make it
        // 3, and the three frames after switching off and on must add nothing.
        Routine routine = host.StartRoutine(Tick());
        engine.StepFrames(2);

        (switchedOff == "object" ? host.SceneObject : parent).SetActive(false);
        (switchedOff == "object" ? host.SceneObject : parent).SetActive(true);
        engine.StepFrames(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Disabling_only_the_component_lets_its_routines_run_on()
    {
        Routine routine = host.StartRoutine(Tick());

        host.Enabled = false;
        engine.StepFrames(3);

        Assert.True(routine.IsRunning);
        // One tick from the start and one from each of the three frames; a stop through Enabled
        // would leave 1.
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void Destroying_the_object_during_a_frame_stops_its_routines_when_the_frame_ends()
    {
        Routine routine = host.StartRoutine(Tick());
        engine.CreateObject("Wrecker").AddComponent<Recorder>(r => r.OnUpdate = _ => host.SceneObject.Destroy());

        engine.StepFrames(3);

        Assert.False(routine.IsRunning);
        // Destroy is called from an update in frame 1, yet the routine still resumes in that
        // frame: 1 from the start plus 1 makes 2, and the later frames add none.
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void Loading_a_scene_stops_the_routines_of_its_objects()
    {
        engine.Catalogue.Register("Park", scene => scene.CreateObject("Swing"));
        Routine routine = host.StartRoutine(Tick());

        engine.Scenes.LoadScene("Park");
        engine.StepFrames(3);

        Assert.False(routine.IsRunning);
        // Still the 1 from the start: the load ends the routine before a stepped frame can resume
        // it.
        Assert.Equal(1, ticks);
    }

    [Theory]
    [InlineData("switch off")]
    [InlineData("stop all")]
    public void A_routine_that_stops_itself_on_its_last_step_ends_quietly(string how)
    {
        // The stop is called from inside the running body, which then returns normally, so the
        // host meets a stop and a natural end in the same resume.
        IEnumerator HideAfterAFrame()
        {
            yield return null;
            if (how == "switch off")
            {
                host.SceneObject.SetActive(false);
            }
            else
            {
                host.StopAllRoutines();
            }
        }

        Routine routine = host.StartRoutine(HideAfterAFrame());

        engine.StepFrames(2);

        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void StopRoutine_stops_one_and_StopAllRoutines_stops_the_rest()
    {
        Routine first = host.StartRoutine(Tick());
        Routine second = host.StartRoutine(Tick());
        Routine other = engine.CreateObject("Other").AddComponent<RoutineHost>().StartRoutine(Tick());

        host.StopRoutine(first);
        engine.StepFrames(1);

        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);

        host.StopAllRoutines();
        engine.StepFrames(1);

        Assert.False(second.IsRunning);
        Assert.True(other.IsRunning);
    }

    [Fact]
    public void Invoke_calls_the_action_once_after_the_scaled_delay()
    {
        int calls = 0;
        engine.Time.TimeScale = 0.5f;

        // At half speed 0.25 scaled seconds take 0.5 unscaled ones, or 30 frames at 60 a second:
        // 29 frames must not call, and the 60 after them must call just once.
        host.Invoke(() => calls++, 0.25f);
        engine.StepFrames(29);

        Assert.Equal(0, calls);

        engine.StepFrames(60);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Invoke_on_an_object_switched_off_before_the_delay_never_calls()
    {
        int calls = 0;
        host.Invoke(() => calls++, 0.1f);

        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        engine.StepFrames(30);

        Assert.Equal(0, calls);
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            ticks++;
            yield return null;
        }
    }
}
