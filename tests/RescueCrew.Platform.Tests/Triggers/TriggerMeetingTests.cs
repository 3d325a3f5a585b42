/*
 * Exercises trigger enter, stay and exit calls by placing one-unit boxes on a TriggerStage, moving
 * them and running the engine. Handlers write each call into the stage's shared journal. Step()
 * runs one fixed step, returns the sorted lines and clears the journal, so each expected list
 * covers what was told since the previous call. Tests that need several steps in a frame, or the
 * number of calls, drive the engine directly and read the journal uncleared.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Platform.Tests.Triggers;

/// <summary>Two boxes on different objects meet: enter once, stay every fixed step after, exit once, told to both.</summary>
public sealed class TriggerMeetingTests
{
    private readonly TriggerStage stage = new();

    [Fact]
    public void Both_objects_are_told_enter_once_then_stay_every_step_then_exit_once_when_the_boxes_part()
    {
        BoxCollider crate = stage.Box("Crate", -3f, 0f);
        stage.Box("Ramp", 0f, 0f);
        Assert.Empty(stage.Step());

        // One-unit boxes overlap while their centres are less than one unit apart on both axes:
        // from -3 to -0.6 the crate goes from two units clear to an overlap of 0.4.
        TriggerStage.MoveTo(crate, -0.6f, 0f);

        Assert.Equal(["Crate enter Ramp", "Ramp enter Crate"], stage.Step());
        Assert.Equal(["Crate stay Ramp", "Ramp stay Crate"], stage.Step());
        Assert.Equal(["Crate stay Ramp", "Ramp stay Crate"], stage.Step());

        TriggerStage.MoveTo(crate, -3f, 0f);

        Assert.Equal(["Crate exit Ramp", "Ramp exit Crate"], stage.Step());
        Assert.Empty(stage.Step());
    }

    [Fact]
    public void Each_handler_is_handed_the_other_objects_box()
    {
        BoxCollider crate = stage.Box("Crate", 0f, 0f);
        BoxCollider ramp = stage.Box("Ramp", 0.5f, 0f);

        stage.Step();
        stage.Step();
        TriggerStage.MoveTo(crate, -5f, 0f);
        stage.Step();

        // The three steps give one enter, one stay and one exit, and the journal component keeps
        // the box from each call, so three equal entries cover all three handlers.
        Assert.Equal([ramp, ramp, ramp], crate.SceneObject.GetComponent<TriggerJournal>()!.Others);
        Assert.Equal([crate, crate, crate], ramp.SceneObject.GetComponent<TriggerJournal>()!.Others);
    }

    /// <summary>
    /// The counts follow from a fixed step of 0.02 seconds: two frames of 0.01 add up to one step,
    /// 0.06 holds three (one enter, two stays), and 0.02 followed by 0.1 makes six (one enter, five
    /// stays).
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.01f }, 0, 0)]
    [InlineData(new[] { 0.01f, 0.01f }, 1, 0)]
    [InlineData(new[] { 0.06f }, 1, 2)]
    [InlineData(new[] { 0.02f, 0.1f }, 1, 5)]
    public void The_meeting_is_checked_in_every_fixed_step_not_once_a_frame(float[] frames, int enters, int stays)
    {
        stage.Box("Crate", 0f, 0f);
        stage.Box("Ramp", 0.5f, 0f);

        foreach (float seconds in frames)
        {
            stage.Engine.Step(seconds);
        }

        Assert.Equal(enters, stage.Journal.Count(line => line == "Crate enter Ramp"));
        Assert.Equal(stays, stage.Journal.Count(line => line == "Crate stay Ramp"));
    }

    [Fact]
    public void An_overlap_begun_by_a_move_in_fixed_update_is_told_in_that_same_step()
    {
        BoxCollider crate = stage.Box("Crate", -3f, 0f);
        stage.Box("Ramp", 0f, 0f);
        var steps = 0;
        crate.SceneObject.AddComponent<FixedStepHook>(h => h.Action = () =>
        {
            // The move waits for the second of the three steps, so the journal must still be empty
            // when that step starts and hold the two enter lines when the third one starts.
            if (++steps == 2)
            {
                TriggerStage.MoveTo(crate, -0.6f, 0f);
            }
        });
        // How many lines the journal held at the start of each fixed step.
        var seen = new List<int>();
        stage.Engine.CreateObject("Watcher").AddComponent<FixedStepHook>(h => h.Action = () => seen.Add(stage.Journal.Count));

        stage.Engine.Step(0.06f);

        Assert.Equal([0, 0, 2], seen);
        // The third step adds stay lines after these, so only the first two are compared, sorted
        // because a pair's order is not set.
        Assert.Equal(["Crate enter Ramp", "Ramp enter Crate"], stage.Journal.Take(2).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Boxes_on_the_same_object_never_meet_each_other_but_each_meets_other_objects()
    {
        BoxCollider crate = stage.Box("Crate", 0f, 0f);
        crate.SceneObject.AddComponent<BoxCollider>(b => b.Size = new System.Numerics.Vector3(0.5f, 2f, 1f));
        Assert.Empty(stage.Step());

        // The ramp spans 0.1 to 1.1, while the crate's boxes reach 0.5 and 0.25 to the right, so
        // both overlap it. Two pairs told to both sides make four lines.
        stage.Box("Ramp", 0.6f, 0f);

        Assert.Equal(["Crate enter Ramp", "Crate enter Ramp", "Ramp enter Crate", "Ramp enter Crate"], stage.Step());
    }

    [Fact]
    public void A_disabled_handler_is_not_told_while_another_handler_on_the_same_object_is()
    {
        BoxCollider crate = stage.Box("Crate", -3f, 0f);
        crate.SceneObject.GetComponent<TriggerJournal>()!.Enabled = false;
        // Both handlers share the stage's journal, so the label is what tells the second one's
        // lines from those the disabled one would write.
        crate.SceneObject.AddComponent<TriggerJournal>(j =>
        {
            j.Journal = stage.Journal;
            j.Label = "Crate's second";
        });
        stage.Box("Ramp", 0f, 0f);

        var told = new List<string>();
        TriggerStage.MoveTo(crate, -0.6f, 0f);
        told.AddRange(stage.Step());
        told.AddRange(stage.Step());
        TriggerStage.MoveTo(crate, -3f, 0f);
        told.AddRange(stage.Step());

        Assert.Equal(
            ["Crate's second enter Ramp", "Ramp enter Crate", "Crate's second stay Ramp", "Ramp stay Crate", "Crate's second exit Ramp", "Ramp exit Crate"],
            told);
    }
}

/// <summary>Runs an action in every fixed step, before the trigger volumes are checked.</summary>
internal sealed class FixedStepHook : Component
{
    public Action? Action { get; set; }

    /// <summary>
    /// A hook whose action is null lets the step pass without doing anything.
    /// </summary>
    protected internal override void FixedUpdate() => Action?.Invoke();
}
