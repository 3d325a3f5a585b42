/*
 * Plays small staged screens with a simulated child and checks that its touches follow the hint,
 * with human-sized errors in place and time. Each test puts Touches widgets on a UiStage, points a
 * Hint at one of them, and lets ChildPlayer drive the engine through a GameDriver until a
 * condition holds or the seconds run out. Touches notes what arrived, and the assertions compare
 * that with the hint's own From and To. Most tests run for seeds 1 to 20, since the seed decides
 * how the child errs and the limits have to hold for each of them.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Driver.Child;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Driver;

public sealed class ChildPlayerTests
{
    private const int Seeds = 20;

    public static TheoryData<int> SomeSeeds() => [.. Enumerable.Range(1, Seeds)];

    [Theory]
    [MemberData(nameof(SomeSeeds))]
    public void The_child_taps_where_the_hand_taps_a_little_off_briefly_and_after_a_look(int seed)
    {
        var stage = new UiStage();
        Touches button = Touchable(stage, "Valve", new Vector2(-100f, 50f), new Vector2(160f, 160f));
        Hint hint = HintOn(stage, "ValveHint", HintKind.Tap, button.Transform);

        // A press is listed only when the finger comes up, so one entry means a whole tap.
        // PlayUntil returns whether the condition was met within the 10 seconds.
        bool done = new ChildPlayer(new GameDriver(stage.Engine), seed).PlayUntil(() => button.Presses.Count > 0 && !stage.Engine.Pointer.IsDown, 10f);

        Assert.True(done);
        (Vector2 at, double down, double up) = button.Presses[0];
        // Both points are in screen pixels. The tap may miss the hand by up to 30, which still
        // lands inside a button 160 wide.
        Assert.InRange(Vector2.Distance(at, hint.From), 0f, 30f);
        Assert.InRange(down, 0.5, 2.05);
        Assert.InRange(up - down, 0.08, 0.32);
    }

    [Fact]
    public void A_seed_plays_the_same_way_again_and_another_seed_otherwise()
    {
        // Builds a fresh stage for each call, so the seed is the only thing that differs between
        // two diaries. The condition never holds, so the child plays the full 12 seconds.
        string[] Diary(int seed)
        {
            var stage = new UiStage();
            Touches button = Touchable(stage, "Valve", Vector2.Zero, new Vector2(160f, 160f));
            HintOn(stage, "ValveHint", HintKind.Tap, button.Transform);
            var child = new ChildPlayer(new GameDriver(stage.Engine), seed);
            child.PlayUntil(() => false, 12f);
            return [.. child.Diary];
        }

        // Guards the comparison below, since two empty diaries would be equal as well.
        Assert.True(Diary(5).Length >= 3);
        Assert.Equal(Diary(5), Diary(5));
        Assert.NotEqual(Diary(5), Diary(6));
    }

    [Theory]
    [MemberData(nameof(SomeSeeds))]
    public void The_child_never_presses_what_it_leaves_alone_even_right_beside_the_hand(int seed)
    {
        var stage = new UiStage();
        // The two buttons touch: the valve covers x from -50 to 50 and the skip button from 50 to
        // 150, so a tap that strays far enough to the right would land on the forbidden one.
        Touches valve = Touchable(stage, "Valve", new Vector2(0f, 0f), new Vector2(100f, 100f));
        Touches skip = Touchable(stage, "NextButton", new Vector2(100f, 0f), new Vector2(100f, 100f));
        HintOn(stage, "ValveHint", HintKind.Tap, valve.Transform);
        var child = new ChildPlayer(new GameDriver(stage.Engine), seed, ["NextButton"]);

        child.PlayUntil(() => false, 15f);

        Assert.Empty(skip.Presses);
        // Without this a child that touched nothing at all would pass.
        Assert.NotEmpty(valve.Presses);
        Assert.DoesNotContain("NextButton", child.Touched);
    }

    [Theory]
    [MemberData(nameof(SomeSeeds))]
    public void The_child_carries_the_thing_to_where_the_hand_goes_and_sets_it_down_there(int seed)
    {
        var stage = new UiStage();
        Touches soap = Touchable(stage, "Soap", new Vector2(-300f, 0f), new Vector2(120f, 120f));
        Transform car = stage.Widget("Car", stage.Canvas, new Vector2(300f, -100f), new Vector2(300f, 200f)).Transform;
        Hint hint = HintOn(stage, "SoapHint", HintKind.Drag, soap.Transform, car);

        // Read before play starts, as the point from which the child's grip on the soap is
        // measured.
        Vector2 soapMiddle = hint.From;

        new ChildPlayer(new GameDriver(stage.Engine), seed).PlayUntil(() => soap.Presses.Count > 0 && !stage.Engine.Pointer.IsDown, 10f);

        // Where the soap would land: the finger lets go holding it where it took hold of it.
        Vector2 heldAt = soap.Presses[0].At - soapMiddle;
        // Taking off the grip gives the soap's middle at the moment of release. Gripped 10 pixels
        // right of its middle and let go 10 pixels right of the goal, the soap counts as exactly
        // on target.
        Assert.InRange(Vector2.Distance(soap.LetGoAt - heldAt, hint.To), 0f, 30f);
        Assert.True(soap.Moves > 20, $"the soap was carried in {soap.Moves} moves");
    }

    [Theory]
    [MemberData(nameof(SomeSeeds))]
    public void The_child_holds_the_pedal_until_something_else_asks_and_lets_go_a_little_late(int seed)
    {
        var stage = new UiStage();
        Touches gas = Touchable(stage, "GasPedal", new Vector2(500f, -250f), new Vector2(140f, 160f));
        Hint pedal = HintOn(stage, "GasHint", HintKind.Steer, gas.Transform);
        pedal.Control = "gas";
        Touches hose = Touchable(stage, "HoseButton", new Vector2(0f, -250f), new Vector2(120f, 120f));
        Hint hoseHint = HintOn(stage, "HoseHint", HintKind.Tap, hose.Transform);
        // Hidden at first, so that the pedal is the only thing asking for a finger.
        hoseHint.SceneObject.SetActive(false);
        double? pressedAt = null, asked = null;

        // As a pedal hint does, it goes once the pedal is held; three seconds on, the scene asks for the hose.
        var driver = new GameDriver(stage.Engine, seconds =>
        {
            // This callback stands in for the driver's own stepping, so it has to advance the
            // engine itself. The checks after it then see the state at the end of that frame.
            stage.Engine.Step(seconds);
            double now = stage.Engine.Time.FrameTime;
            if (stage.Engine.Pointer.IsDown && pressedAt == null)
            {
                pressedAt = now;
                pedal.SceneObject.SetActive(false);
            }

            if (pressedAt is { } down && asked == null && now - down >= 3.0)
            {
                asked = now;
                hoseHint.SceneObject.SetActive(true);
            }
        });

        new ChildPlayer(driver, seed).PlayUntil(() => gas.Presses.Count > 0, 20f);

        // Pressed at 1.5 s, the pedal sees the hose asked for at about 4.5 s and must come up
        // between about 4.7 and 5.25 s. A child that lets go before the hose is asked for also
        // fails, because asked is then still null.
        Assert.InRange(gas.Presses[0].Up - asked!.Value, 0.2, 0.75);
    }

    private static Touches Touchable(UiStage stage, string name, Vector2 middle, Vector2 size) =>
        stage.Widget(name, stage.Canvas, middle, size).SceneObject.AddComponent<Touches>();

    private static Hint HintOn(UiStage stage, string name, HintKind kind, Transform touch, Transform? goal = null) =>
        stage.Engine.CreateObject(name).AddComponent<Hint>(h => (h.Kind, h.Touch, h.Goal) = (kind, touch, goal));

    /// <summary>Where and when a finger went down on the widget and came up, and where what it carried was let go.</summary>
    private sealed class Touches : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public List<(Vector2 At, double Down, double Up)> Presses { get; } = [];

        public Vector2 LetGoAt { get; private set; }

        public int Moves { get; private set; }

        /// <summary>
        /// Holds the start of a press until OnPointerUp can complete the entry, so it has room for
        /// one finger at a time.
        /// </summary>
        private (Vector2 At, double Down) pressed;

        public void OnPointerDown(PointerEvent pointer) => pressed = (pointer.Position, Engine.Time.FrameTime);

        public void OnPointerUp(PointerEvent pointer)
        {
            Presses.Add((pressed.At, pressed.Down, Engine.Time.FrameTime));
            LetGoAt = pointer.Position;
        }

        public void OnDrag(PointerEvent pointer) => Moves++;
    }
}
