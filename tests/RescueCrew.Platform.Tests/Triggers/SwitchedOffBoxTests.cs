/*
 * Follows two overlapping boxes, Crate and Ramp, through trigger steps while one of them is
 * switched off, switched back on or destroyed. Each call to the stage's Step returns the lines
 * told during that step, such as "Crate enter Ramp", and the tests compare them step by step.
 * Switch turns an enum case into an action, so one test body covers a box, its object and its
 * parent. The two small handler components make changes from inside a step.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Platform.Tests.Triggers;

/// <summary>A box switched off or destroyed while overlapping simply stops counting: no exit, and a fresh enter when it is back.</summary>
public sealed class SwitchedOffBoxTests
{
    private readonly TriggerStage stage = new();
    private readonly SceneObject rig;
    private readonly BoxCollider crate;
    private readonly BoxCollider ramp;

    public SwitchedOffBoxTests()
    {
        // The rig has no box; it is there to be the crate's parent, so that switching it off
        // reaches the crate through the hierarchy.
        rig = stage.Engine.CreateObject("Rig");
        crate = stage.Box("Crate", 0f, 0f, parent: rig.Transform);
        // Half a unit from the crate, so the two overlap from the first step on.
        ramp = stage.Box("Ramp", 0.5f, 0f);
    }

    public enum SwitchedOff
    {
        Box,
        OtherBox,
        Object,
        Parent,
    }

    public enum Destroyed
    {
        Object,
        Box,
        ObjectInTheOthersEnter,
    }

    [Theory]
    [InlineData(SwitchedOff.Box)]
    [InlineData(SwitchedOff.OtherBox)]
    [InlineData(SwitchedOff.Object)]
    [InlineData(SwitchedOff.Parent)]
    public void Switched_off_while_overlapping_no_exit_is_told_and_switched_on_again_a_fresh_enter_comes(SwitchedOff switchedOff)
    {
        Action<bool> set = Switch(switchedOff);
        // The first step tells the enter and the second the stay, so the meeting is well under way
        // before anything is switched off.
        stage.Step();
        stage.Step();

        set(false);

        Assert.Empty(stage.Step());
        // A second quiet step shows that the exit is not merely late.
        Assert.Empty(stage.Step());

        set(true);

        Assert.Equal(["Crate enter Ramp", "Ramp enter Crate"], stage.Step());
        Assert.Equal(["Crate stay Ramp", "Ramp stay Crate"], stage.Step());
    }

    [Theory]
    [InlineData(SwitchedOff.Box)]
    [InlineData(SwitchedOff.OtherBox)]
    [InlineData(SwitchedOff.Object)]
    [InlineData(SwitchedOff.Parent)]
    public void Switched_off_and_on_again_between_two_steps_the_meeting_starts_afresh(SwitchedOff switchedOff)
    {
        // As a pooled object is put away and handed out again at once.
        Action<bool> set = Switch(switchedOff);
        stage.Step();
        stage.Step();

        set(false);
        set(true);

        // No step ever ran with the box off, so comparing the state at one step with the next
        // would report a stay. The switching itself has to end the meeting.
        Assert.Equal(["Crate enter Ramp", "Ramp enter Crate"], stage.Step());
    }

    [Theory]
    [InlineData(Destroyed.Object)]
    [InlineData(Destroyed.Box)]
    [InlineData(Destroyed.ObjectInTheOthersEnter)]
    public void Destroyed_while_overlapping_no_exit_is_told(Destroyed destroyed)
    {
        // The first two cases step once, so that the boxes have met, and then destroy from
        // outside. In the last, the destroying happens within that step, from the ramp's handler,
        // which receives the crate as the other box.
        switch (destroyed)
        {
            case Destroyed.Object:
                stage.Step();
                stage.Engine.Destroy(crate.SceneObject);
                break;
            case Destroyed.Box:
                stage.Step();
                stage.Engine.Destroy(crate);
                break;
            case Destroyed.ObjectInTheOthersEnter:
                // As a collected coin vanishes; the destroy waits for the end of the frame.
                ramp.SceneObject.AddComponent<DestroyOnEnter>();
                stage.Step();
                break;
        }

        Assert.Empty(stage.Step());
        Assert.Empty(stage.Step());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_handler_may_switch_off_the_boxes_it_meets_in_the_middle_of_the_step(bool inEnter)
    {
        // As a brush wipes away each bubble it touches; the crate and ramp stay out of it.
        crate.Enabled = false;
        // Three units wide around x = 10, the brush spans 8.5 to 11.5 and covers both unit boxes,
        // at 9 and 11, which do not touch each other.
        BoxCollider brush = stage.Box("Brush", 10f, 0f, 3f, 1f);
        BoxCollider left = stage.Box("Left", 9f, 0f);
        stage.Box("Right", 11f, 0f);
        SwitchOffOther wiper = brush.SceneObject.AddComponent<SwitchOffOther>(s => s.InEnter = inEnter);

        // Two steps are run and joined, then only the brush's side is kept.
        string[] told = [.. stage.Step().Concat(stage.Step()).Where(line => line.StartsWith("Brush", StringComparison.Ordinal))];

        // Switched off on enter, both boxes are gone before the second step, so no stay follows.
        // Switched off on stay, both stays are still told: losing Left must not make the loop skip
        // Right.
        Assert.Equal(inEnter ? ["Brush enter Left", "Brush enter Right"] : ["Brush enter Left", "Brush enter Right", "Brush stay Left", "Brush stay Right"], told);
        Assert.Empty(stage.Step());

        // The wiper is disabled first so that it does not put Left out again when it returns.
        // Right remains off, which is why only Left is told.
        wiper.Enabled = false;
        left.Enabled = true;

        Assert.Equal(["Brush enter Left", "Left enter Brush"], stage.Step());
    }

    /// <summary>
    /// Returns a setter that takes true for on and false for off. The last arm serves Parent, and
    /// would also take any value added to the enum later.
    /// </summary>
    private Action<bool> Switch(SwitchedOff switchedOff) => switchedOff switch
    {
        SwitchedOff.Box => on => crate.Enabled = on,
        SwitchedOff.OtherBox => on => ramp.Enabled = on,
        SwitchedOff.Object => on => crate.SceneObject.SetActive(on),
        _ => on => rig.SetActive(on),
    };

    /// <summary>
    /// Switches off whatever box it meets: during the enter when InEnter is true, otherwise one
    /// step later, during the stay.
    /// </summary>
    private sealed class SwitchOffOther : Component, ITriggerHandler
    {
        public bool InEnter { get; set; }

        public void OnTriggerEnter(BoxCollider other)
        {
            if (InEnter)
            {
                other.Enabled = false;
            }
        }

        public void OnTriggerStay(BoxCollider other) => other.Enabled = false;
    }

    private sealed class DestroyOnEnter : Component, ITriggerHandler
    {
        /// <summary>
        /// Destroys the object of the box it met, not its own.
        /// </summary>
        public void OnTriggerEnter(BoxCollider other) => Engine.Destroy(other.SceneObject);
    }
}
