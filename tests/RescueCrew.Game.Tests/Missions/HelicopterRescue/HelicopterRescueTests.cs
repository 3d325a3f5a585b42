/*
 * Checks the rules of the helicopter rescue one at a time: counting, the skip, the joystick, the
 * ladder, the hints, the arrow and the flight. The constructor opens the mission and fetches its
 * script; each test then steers through the driver or HelicopterRescuePlay and reads the result
 * from the script or the screen. Game time moves only when the driver runs frames, so a check
 * placed straight after a tap sees the state before any further waiting.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Missions.HelicopterRescue;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Missions.HelicopterRescue;

public class HelicopterRescueTests
{
    private const string Joystick = HelicopterRescueScene.JoystickName;
    private const string LadderButton = HelicopterRescueScene.LadderButtonName;

    /// <summary>
    /// xUnit builds a new instance for each test case, so game, driver and script are never shared
    /// between tests.
    /// </summary>
    private readonly TestGame game;
    private readonly GameDriver driver;
    private readonly HelicopterRescueMission rescue;

    public HelicopterRescueTests() : this([])
    {
    }

    /// <summary>
    /// Saved values must go in here because the game is created and the mission started before a
    /// test body runs. The script is fetched last, once the scene has had a second to set itself
    /// up.
    /// </summary>
    private HelicopterRescueTests((string, int)[] saved)
    {
        game = new TestGame(saved: saved);
        game.StartAt(SceneNames.FbHelicopterKids);
        driver = game.Driver;
        driver.RunFor(1f);
        rescue = driver.Get<HelicopterRescueMission>();
    }

    /// <summary>
    /// The x position of the first child, used both as a flight target and as a reference for
    /// distances.
    /// </summary>
    private static float FirstChild => HelicopterRescueScene.KidSpots[0];

    private float HelicopterX => rescue.Helicopter!.Transform.Position.X;

    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    public void The_tenth_child_stores_the_mission_as_cleared_unless_more_was_and_the_joystick_stays_away(int stored, int expected)
    {
        // The instance xUnit made has already started with nothing saved, so the test builds a
        // second one with its own stored progress and uses only that. The result is the larger of
        // the stored number and 5: 4 becomes 5, while 6 stays 6.
        var test = new HelicopterRescueTests([(PreferenceKeys.FireBrigadeLevelCleared, stored)]);

        HelicopterRescuePlay.RescueChildren(test.driver, test.rescue, 10);
        test.driver.RunFor(0.2f);

        Assert.Equal("10 / 10", test.rescue.Kids!.Plate!.Content);
        Assert.Equal(expected, test.game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
        Assert.False(test.driver.IsShown(Joystick));
        // The wait for the next scene comes last, because the plate and the joystick can only be
        // read while the mission is still open.
        test.driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 1f);
    }

    [Fact]
    public void The_last_two_children_reached_together_are_counted_one_each_and_the_mission_moves_on_once()
    {
        HelicopterRescuePlay.RescueChildren(driver, rescue, 8);
        int adsBefore = game.AdsReported.Count;

        // Both routines start with no frame between them while the count stands at 8. Each must
        // add its own child, giving 10, and only one of them may trigger the move to the car wash.
        rescue.StartRoutine(rescue.KidSaved());
        rescue.StartRoutine(rescue.KidSaved());
        driver.RunFor(0.8f);

        Assert.Equal("10 / 10", rescue.Kids!.Plate!.Content);
        driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 2f);
        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
        Assert.False(game.LogLines.Contains("already moves on"), "the mission asked twice to move on");
    }

    [Fact]
    public void The_fifth_child_brings_the_skip_which_stays_while_the_sixth_is_picked_up()
    {
        HelicopterRescuePlay.RescueChildren(driver, rescue, 4);
        Assert.False(driver.IsShown("NextButton"));

        // The number passed is the total to reach, not how many more to rescue: after 4, asking
        // for 5 picks up one child, as the plate confirms.
        HelicopterRescuePlay.RescueChildren(driver, rescue, 5);
        Assert.Equal("5 / 10", rescue.Kids!.Plate!.Content);
        Assert.True(driver.IsShown("NextButton"));

        HelicopterRescuePlay.RescueChildren(driver, rescue, 6);
        Assert.True(driver.IsShown("NextButton"));
    }

    [Fact]
    public void A_finger_still_on_the_joystick_when_a_child_is_picked_up_does_not_keep_the_helicopter_flying()
    {
        // The ladder comes down before the flight, so the pick-up happens in mid-flight with the
        // stick still pushed to the right.
        driver.Tap(LadderButton);
        driver.RunFor(0.6f);
        float? pickedUpAt = null;
        var flownSince = new List<float>();

        driver.HoldJoystick(Joystick, new Vector2(1f, 0f), () =>
        {
            // The joystick disappearing marks the pick-up. The position is taken on that frame,
            // and every later distance is measured from it.
            if (pickedUpAt == null && !driver.IsShown(Joystick))
            {
                pickedUpAt = HelicopterX;
            }

            if (pickedUpAt is { } x)
            {
                flownSince.Add(HelicopterX - x);
            }

            // Held on until well after the joystick is back.
            return pickedUpAt != null && flownSince.Count > 200;
        }, "the pick-up and the joystick back", timeoutSeconds: 15f);

        Assert.Equal(1, rescue.Kids!.Count);
        // Exactly zero, without tolerance: even a slight drift under the held finger would fail,
        // including after the joystick has returned.
        Assert.All(flownSince, d => Assert.Equal(0f, d));
        Assert.True(driver.IsShown(Joystick));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_climb_the_ladder_is_back_up_even_when_the_child_raised_it_meanwhile(bool raisedDuringClimb)
    {
        RescueFirstChild();
        if (raisedDuringClimb)
        {
            // The ladder is already down from the rescue, so this second tap raises it while the
            // child is still climbing. The mission must not then toggle it down again when the
            // climb ends.
            driver.Tap(LadderButton);
            Assert.False(rescue.IsLadderOn);
        }

        SceneObjectGone("Kid1");
        // Gives the ladder time to travel back up before its height is compared.
        driver.RunFor(0.6f);

        Assert.False(rescue.IsLadderOn);
        Assert.Equal(rescue.LadderUpPosition!.Position.Y, rescue.HelicopterLadder!.Transform.Position.Y, 3);
        Assert.Same(rescue.LadderButton!.OffPicture, rescue.LadderButton.SceneObject.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_ladder_hint_shows_over_each_child_still_waiting_and_goes_when_the_ladder_comes_down()
    {
        Assert.True(driver.IsShown(HelicopterRescueScene.FlyHintName));
        HelicopterRescuePlay.FlyOver(driver, rescue, FirstChild);
        Assert.False(driver.IsShown(HelicopterRescueScene.FlyHintName));
        Assert.True(driver.IsShown("LadderHint"));

        driver.Tap(LadderButton);
        Assert.False(driver.IsShown("LadderHint"));

        driver.RunUntil(() => rescue.Kids!.Count == 1, "the first child", timeoutSeconds: 3f);
        // The child must be aboard and the ladder up again before flying on; otherwise the missing
        // hint would only show that the ladder was still down.
        SceneObjectGone("Kid1");
        driver.RunUntil(() => !rescue.IsLadderOn, "the ladder to come back up", timeoutSeconds: 5f);
        Assert.False(driver.IsShown("LadderHint"));
        HelicopterRescuePlay.FlyOver(driver, rescue, HelicopterRescueScene.KidSpots[1]);
        Assert.True(driver.IsShown("LadderHint"));
    }

    [Fact]
    public void An_arrow_at_the_edge_points_the_way_to_the_next_child_while_it_is_out_of_sight()
    {
        string arrow = HelicopterRescueScene.NextChildArrowName;
        Assert.True(driver.IsShown(arrow));
        // A positive anchored x beyond 400 puts the arrow towards the right edge; the mirrored
        // check below, under -400, puts it towards the left.
        Assert.True(driver.Find(arrow).GetComponent<RectTransform>()!.AnchoredPosition.X > 400f);

        HelicopterRescuePlay.FlyOver(driver, rescue, FirstChild);
        Assert.False(driver.IsShown(arrow));

        // Flown on, with the first child still waiting out of sight behind and nearer than the second, the arrow points back.
        driver.HoldJoystick(Joystick, new Vector2(1f, 0f), () => HelicopterX > FirstChild + 9f, "the helicopter past the first child", timeoutSeconds: 10f);
        Assert.True(driver.IsShown(arrow));
        Assert.True(driver.Find(arrow).GetComponent<RectTransform>()!.AnchoredPosition.X < -400f);
    }

    [Fact]
    public void The_raised_ladder_passes_over_a_child_without_picking_it_up()
    {
        HelicopterRescuePlay.FlyOver(driver, rescue, FirstChild);
        // Hovers over the child for two seconds, so a pick-up that merely came late would be
        // noticed too.
        driver.RunFor(2f);

        Assert.Equal(0, rescue.Kids!.Count);
        Assert.True(driver.IsShown("Kid1"));
    }

    [Fact]
    public void Let_go_the_helicopter_levels_out_and_hovers_again()
    {
        var body = rescue.Helicopter!.Transform.GetChild(0);
        Platform.Animation.Animator hover = body.SceneObject.GetComponent<Platform.Animation.Animator>()!;
        (float Lean, bool Hovering) flying = default;
        driver.HoldJoystick(Joystick, new Vector2(1f, 0f), () =>
        {
            // Overwritten on each check, so what remains is the lean and hover state from the last
            // one, with the stick still held.
            flying = (body.LocalEulerAngles.Z, hover.Enabled);
            return HelicopterX > 3f;
        }, "the helicopter to fly a little");
        // Euler angles here run from 0 to 360, so 300 to 355 means a lean of 5 to 60 degrees in
        // the negative direction.
        Assert.True(flying.Lean is > 300f and < 355f, $"leaning {flying.Lean}");
        Assert.False(flying.Hovering);

        float stoppedAt = HelicopterX;
        driver.RunFor(1.2f);

        Assert.Equal(stoppedAt, HelicopterX);
        // Level lies at the wrap-around, so a lean of -0.2 reads as 359.8 and both ends of the
        // range must be accepted.
        Assert.True(body.LocalEulerAngles.Z is < 0.3f or > 359.7f, $"leaning {body.LocalEulerAngles.Z}");
        Assert.True(hover.Enabled);
    }

    private void RescueFirstChild()
    {
        // Counts relative to the number already saved, so the wait ends on this child and not on
        // an earlier one.
        int before = rescue.Kids!.Count;
        HelicopterRescuePlay.FlyOver(driver, rescue, FirstChild);
        driver.Tap(LadderButton);
        driver.RunUntil(() => rescue.Kids!.Count > before, "the first child to be counted", timeoutSeconds: 3f);
    }

    private void SceneObjectGone(string name) => driver.RunUntil(() => !driver.IsShown(name), $"'{name}' to climb aboard", timeoutSeconds: 4f);
}
