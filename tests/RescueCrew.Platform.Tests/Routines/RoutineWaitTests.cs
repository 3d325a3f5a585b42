/*
 * Pins down the frame in which a routine goes on after each kind of wait: null, scaled seconds, a
 * nested iterator, another routine or a condition. Bodies write to the shared journal, or a test
 * polls IsRunning, while StepFrames moves the engine on by whole frames of a sixtieth of a second.
 * Where a wait begins matters: one started between frames counts from the next step, while one
 * started from a Recorder's update begins inside a frame.
 */
using System.Collections;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tests.Core;

namespace RescueCrew.Platform.Tests.Routines;

public sealed class RoutineWaitTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly List<string> journal = [];
    private readonly RoutineHost host;

    public RoutineWaitTests() => host = engine.CreateObject("Host").AddComponent<RoutineHost>();

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        IEnumerator Body()
        {
            journal.Add("before");
            yield return null;
            journal.Add("after");
        }

        Routine routine = host.StartRoutine(Body());

        Assert.Equal(["before"], journal);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void Yielding_null_waits_exactly_one_frame()
    {
        IEnumerator Body()
        {
            for (int i = 0; i < 3; i++)
            {
                journal.Add($"frame {engine.Time.FrameCount}");
                yield return null;
            }
        }

        // Starting from an update puts the first part of the body inside frame 2; a resume in that
        // same frame would write "frame 2" twice. Six steps leave room for a wrong fourth entry to
        // show.
        engine.CreateObject("Starter").AddComponent<Recorder>(r => r.OnUpdate = _ =>
        {
            if (engine.Time.FrameCount == 2)
            {
                host.StartRoutine(Body());
            }
        });

        engine.StepFrames(6);

        Assert.Equal(["frame 2", "frame 3", "frame 4"], journal);
    }

    /// <summary>
    /// The frame count is seconds / timeScale * 60, so 2 seconds at scale 0.5 take 240 frames.
    /// Looking one frame early and then on the frame itself pins the end exactly.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 120)]
    [InlineData(0.5f, 2f, 240)]
    [InlineData(2f, 2f, 60)]
    [InlineData(1f, 0.5f, 30)]
    public void A_wait_of_scaled_seconds_ends_on_the_frame_that_brings_that_much_time(float timeScale, float seconds, int frames)
    {
        engine.Time.TimeScale = timeScale;
        Routine routine = host.StartRoutine(Wait(seconds));

        engine.StepFrames(frames - 1);
        Assert.True(routine.IsRunning);

        engine.StepFrames(1);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_wait_started_inside_a_frame_counts_from_that_frame()
    {
        Routine? routine = null;
        int startedOn = 0;
        engine.CreateObject("Starter").AddComponent<Recorder>(r => r.OnUpdate = _ =>
        {
            // The update runs in each frame, so without this guard a new wait would replace the
            // one being measured.
            if (routine == null)
            {
                startedOn = engine.Time.FrameCount;
                routine = host.StartRoutine(Wait(2f));
            }
        });

        int frames = 0;
        // The first step assigns routine, which is why the condition may use it without a null
        // check; the cap of 1000 turns a wait that never ends into a failed range instead of a
        // hang.
        do
        {
            engine.StepFrames(1);
            frames++;
        }
        while (routine!.IsRunning && frames < 1000);

        Assert.Equal(1, startedOn);
        // Two seconds are 120 frames; the extra one allows for the starting frame's own time not
        // being counted towards the wait.
        Assert.InRange(engine.Time.FrameCount - startedOn, 120, 121);
    }

    [Fact]
    public void Time_scale_zero_holds_a_wait_until_time_runs_again()
    {
        Routine routine = host.StartRoutine(Wait(0.5f));
        engine.Time.TimeScale = 0f;

        engine.StepFrames(600);
        Assert.True(routine.IsRunning);

        // No time was gathered during the 600 frames at scale zero, so the full 0.5 seconds, 30
        // frames, are still to come.
        engine.Time.TimeScale = 1f;
        engine.StepFrames(30);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_nested_iterator_runs_to_its_end_before_the_outer_one_goes_on()
    {
        IEnumerator Inner()
        {
            journal.Add("inner start");
            yield return null;
            yield return new WaitForSeconds(0.1f);
            journal.Add("inner end");
        }

        IEnumerator Outer()
        {
            journal.Add("outer start");
            yield return Inner();
            journal.Add("outer end");
        }

        host.StartRoutine(Outer());
        // Frame 1 takes Inner past its null and into the 0.1 second wait, about 6 frames, so after
        // 3 frames nothing is added and after 9 both ends are in.
        engine.StepFrames(3);

        Assert.Equal(["outer start", "inner start"], journal);

        engine.StepFrames(6);

        Assert.Equal(["outer start", "inner start", "inner end", "outer end"], journal);
    }

    [Fact]
    public void A_routine_waiting_for_another_goes_on_once_that_one_has_finished()
    {
        Routine ladder = host.StartRoutine(Wait(0.5f));

        IEnumerator Climb()
        {
            yield return ladder;
            // Writes the ladder's state at the moment of going on: it must already read as
            // finished when the waiting routine resumes, in the same 30th frame.
            journal.Add($"climbing, ladder running: {ladder.IsRunning}");
        }

        host.StartRoutine(Climb());
        engine.StepFrames(29);

        Assert.Empty(journal);

        engine.StepFrames(1);

        Assert.Equal(["climbing, ladder running: False"], journal);
    }

    [Fact]
    public void Waiting_for_a_routine_that_has_already_finished_does_not_wait()
    {
        Routine done = host.StartRoutine(Wait(0f));
        engine.StepFrames(1);

        IEnumerator After()
        {
            yield return done;
            journal.Add("went on");
        }

        // No frame is stepped after this call, so the journal entry proves that the body ran past
        // the finished routine inside StartRoutine itself.
        host.StartRoutine(After());

        Assert.Equal(["went on"], journal);
    }

    [Fact]
    public void WaitUntil_goes_on_in_the_frame_the_condition_first_holds()
    {
        bool doorOpen = false;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => doorOpen);
            journal.Add($"in on frame {engine.Time.FrameCount}");
        }

        host.StartRoutine(Body());
        engine.StepFrames(5);
        // Set between frames 5 and 6, so frame 6 is the first that can see it; the two further
        // frames show that the body goes on only once.
        doorOpen = true;
        engine.StepFrames(3);

        Assert.Equal(["in on frame 6"], journal);
    }

    private static IEnumerator Wait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
    }
}
