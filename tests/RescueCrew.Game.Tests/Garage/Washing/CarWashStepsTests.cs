/*
 * Plays the car wash scene with a simulated finger and checks when a step makes progress, when it
 * ends and what it leaves behind. Where a test needs a later step, CarWashPlay first finishes the
 * earlier ones. Where the moment matters, the test plays through the driver that DriverWatching
 * returns; its callback samples the scene as the game runs and fills locals that are asserted
 * afterwards. The next button's highlight serves as the sign that a step is done.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Tests.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Effects;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Garage.Washing;

public class CarWashStepsTests
{
    [Fact]
    public void The_blower_keeps_blowing_after_four_leaves_and_the_fifth_ends_its_step_and_the_leaves_still_lying_there_vanish()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        List<SceneObject> leaves = CarWashPlay.Children(game.Driver.Get<CarWash>().LeavesParent);
        Assert.Equal(7, leaves.Count);
        // A leaf counts as blown once its local position differs from the one stored here at the
        // same index.
        List<System.Numerics.Vector3> lying = [.. leaves.Select(l => l.Transform.LocalPosition)];
        AudioSource blowing = game.Engine.Find("blowerSound")!.GetComponent<AudioSource>()!;
        var seen = new List<(int Blown, bool StepDone, bool Blowing)>();
        GameDriver driver = game.DriverWatching(() =>
        {
            int blown = leaves.Where((leaf, i) => leaf.Transform.LocalPosition != lying[i]).Count();
            // A row is added only when the count changes from the last one, starting at 0. Two
            // leaves going between samples would record a jump, such as 1 to 3, and fail the list
            // below.
            if (blown != (seen.Count > 0 ? seen[^1].Blown : 0))
            {
                seen.Add((blown, game.Driver.IsShown("Highlight2"), blowing.IsPlaying));
            }
        });
        CarWashPlay.StartStep(driver, 1);

        // Slowly, so that the leaves go one at a time.
        driver.DragOver("Blower", leaves, framesPerMove: 60);
        driver.RunFor(1.5f);

        Assert.Equal([(1, false, true), (2, false, true), (3, false, true), (4, false, true), (5, true, false)], seen);
        // Seven leaves less five blown leaves two, which must be hidden where they lie: position
        // unchanged, image off.
        List<SceneObject> left = [.. leaves.Where((leaf, i) => leaf.Transform.LocalPosition == lying[i])];
        Assert.Equal(2, left.Count);
        Assert.All(left, leaf => Assert.False(leaf.GetComponent<Image>()!.Enabled));
        Assert.Contains(game.Speakers.AudiblePlays, c => c.StartsWith("praise_", StringComparison.Ordinal));
        Assert.False(OnScreen(game, "Blower"));
    }

    [Fact]
    public void A_dust_spot_loses_a_tenth_at_each_step_under_the_shower_keeps_what_it_lost_and_is_gone_at_one_tenth()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        List<SceneObject> spots = CarWashPlay.Children(game.Driver.Get<CarWash>().DustParent);
        Image spot = spots[0].GetComponent<Image>()!;
        var seen = new List<(float Alpha, bool StepDone)>();
        GameDriver driver = game.DriverWatching(() =>
        {
            if (spot.Color.A != (seen.Count > 0 ? seen[^1].Alpha : 1f))
            {
                seen.Add((spot.Color.A, game.Driver.IsShown("Highlight3")));
            }
        });
        CarWashPlay.BlowLeaves(driver);
        CarWashPlay.StartStep(driver, 2);

        // The other spots first, from the far side, so that the last one is the spot watched.
        driver.DragOver("Shower", [spots[3], spots[2], spots[1]], restFrames: 24);
        // Without rest frames the shower merely passes over the watched spot, which loses some
        // steps but is not finished.
        driver.DragOver("Shower", [spots[0]], restFrames: 0);
        float grazed = spot.Color.A;
        driver.RunFor(1f);
        // The range admits one to seven lost steps, alpha 0.9 down to 0.3. A second later the
        // value must be exactly the same, neither fading on nor recovering.
        Assert.InRange(grazed, 0.25f, 0.95f);
        Assert.Equal(grazed, spot.Color.A);
        Assert.False(game.Driver.IsShown("Highlight3"));

        driver.DragOver("Shower", [spots[0]], restFrames: 24);

        // The nine values run from 0.9 to 0.1 and include those of the grazing pass, so a reset
        // between the passes would show up as extra rows. The step ends with the ninth, without a
        // tenth value of 0.
        Assert.Equal(9, seen.Count);
        for (int step = 1; step <= 9; step++)
        {
            Assert.Equal(1f - step * 0.1f, seen[step - 1].Alpha, 0.001f);
            Assert.Equal(step == 9, seen[step - 1].StepDone);
        }
    }

    [Fact]
    public void A_bubble_grows_at_each_touch_of_the_soap_and_counts_at_the_third_which_finds_it_full_grown()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        CarWashPlay.BlowLeaves(game.Driver);
        CarWashPlay.RinseDust(game.Driver);
        CarWash wash = CarWashPlay.StartStep(game.Driver, 3);
        List<SceneObject> bubbles = CarWashPlay.Children(wash.SoapBubblesParent);
        SceneObject last = bubbles[^1];
        Assert.Equal(0.4f, last.Transform.LocalScale.X, 0.001f);
        // Three touches finish each of the other bubbles, so the end of the step hangs on the last
        // one alone.
        game.Driver.DragThrough("Soap", [.. bubbles.SkipLast(1).SelectMany(b => CarWashPlay.SoapTouches(game.Driver, b, 3))], framesPerMove: 8, restFrames: 4);

        (float Scale, bool StepDone)[] afterEachTouch = [(0.7f, false), (1.0f, false), (1.3f, true)];
        // Each touch adds 0.3 to the starting 0.4. The second brings the scale to 1.0 without
        // ending the step; the third takes it to 1.3 and does.
        foreach ((float scale, bool stepDone) in afterEachTouch)
        {
            game.Driver.DragThrough("Soap", [.. CarWashPlay.SoapTouches(game.Driver, last, 1)], framesPerMove: 8, restFrames: 4);
            game.Driver.RunFor(0.3f);

            Assert.Equal(scale, last.Transform.LocalScale.X, 0.001f);
            Assert.Equal(stepDone, game.Driver.IsShown("Highlight4"));
        }
    }

    [Fact]
    public void A_part_is_polished_at_its_hundred_and_twentieth_frame_of_rubbing_counted_across_a_pause()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        CarWash wash = game.Driver.Get<CarWash>();
        SceneObject middle = wash.PolishableParts[1];
        ShineEffect shine = middle.GetComponent<ShineEffect>()!;
        // Rubbing is counted from outside: a sample with the shine enabled stands for one frame of
        // rubbing.
        int shiningFrames = 0;
        int? polishedAtFrame = null;
        int savedWhenPolished = 0;
        GameDriver driver = game.DriverWatching(() =>
        {
            // The collider going off marks the part as finished. Requiring some rubbing first
            // keeps a collider that is off before the towel is used from being taken for that.
            if (polishedAtFrame == null && shiningFrames > 0 && !middle.GetComponent<BoxCollider>()!.Enabled)
            {
                // The frame that finishes the part rubbed it too, and switched its shine off.
                polishedAtFrame = shiningFrames + 1;
                // Read in the same sample, so it shows that the wash is saved together with the
                // last part and not some time later.
                savedWhenPolished = game.Preferences.GetInt(PreferenceKeys.HasPlayedCarWashNumber + MissionLines.FireTruck);
            }
            else if (shine.Enabled)
            {
                shiningFrames++;
            }
        });
        CarWashPlay.BlowLeaves(driver);
        CarWashPlay.RinseDust(driver);
        CarWashPlay.SoapBubbles(driver);
        CarWashPlay.RollBrush(driver);
        CarWashPlay.StartStep(driver, 5);

        // A small reach keeps the towel on the part rubbed; the middle part is left for last.
        driver.Rub("Towel", middle, seconds: 1f, reachPixels: 10f);
        int firstRub = shiningFrames;
        driver.RunFor(1f);
        Assert.InRange(firstRub, 60, 100);
        Assert.Equal(firstRub, shiningFrames);
        Assert.Null(polishedAtFrame);
        driver.Rub("Towel", wash.PolishableParts[0], seconds: 2.3f, reachPixels: 10f);
        driver.Rub("Towel", wash.PolishableParts[2], seconds: 2.3f, reachPixels: 10f);
        Assert.Null(polishedAtFrame);

        // If the first rub gave 90 frames, 30 more finish the part here. A count that restarted
        // after the pause would bring the total to 210 instead of 120.
        driver.Rub("Towel", middle, seconds: 2.3f, reachPixels: 10f);

        Assert.Equal(120, polishedAtFrame);
        Assert.Equal(1, savedWhenPolished);
    }

    [Fact]
    public void A_hand_shows_each_tool_the_way_to_the_vehicle_while_it_waits_and_never_while_it_is_held_or_put_away()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        string[] tools = ["Blower", "Shower", "Soap", "Towel"];
        // Positions are kept in sets, so a hand standing still adds just one, and the size of the
        // set shows that it moves.
        var shownAt = tools.ToDictionary(t => t, _ => new HashSet<System.Numerics.Vector3>());
        var shownWrongly = new List<string>();
        GameDriver driver = game.DriverWatching(() =>
        {
            foreach (string tool in tools)
            {
                SceneObject? hand = game.Engine.Find($"{tool}Hint");
                CanvasTool<CarWash> used = game.Driver.FindAny(tool).GetComponent<CanvasTool<CarWash>>()!;
                if (hand == null)
                {
                    continue;
                }

                shownAt[tool].Add(hand.Transform.Position);
                // The hand is out of place while the finger holds the tool and also while the tool
                // cannot be dragged. The time is noted to make a failure easy to trace.
                if (used.IsPointerDown || !used.IsDraggable)
                {
                    shownWrongly.Add($"{tool} at {game.Engine.Time.FrameTime:0.00} s");
                }
            }
        });

        CarWashPlay.Play(driver);

        Assert.Empty(shownWrongly);
        Assert.All(tools, tool => Assert.True(shownAt[tool].Count > 10, $"the hand for the {tool} was seen at {shownAt[tool].Count} places"));
    }

    /// <summary>
    /// Tests the single point ScreenPointOf gives against the screen's bounds, edges included, so a
    /// tool whose rim still peeks in can count as off screen.
    /// </summary>
    private static bool OnScreen(TestGame game, string name)
    {
        System.Numerics.Vector2 at = game.Driver.ScreenPointOf(game.Driver.Find(name));
        return at.X >= 0f && at.X <= game.Engine.Screen.Width && at.Y >= 0f && at.Y <= game.Engine.Screen.Height;
    }

    [Fact]
    public void A_step_button_can_be_pressed_only_once_and_only_after_the_step_before()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        game.Driver.RunUntil(() => game.Driver.IsShown("Highlight1"), "the first button to light up");
        CarWash wash = game.Driver.Get<CarWash>();

        // The early tap on the second button and the repeated tap on the first must both be
        // ignored: of three taps one counts. The second button stays dark because the first step
        // has begun but is not done.
        game.Driver.Tap("StepButton2");
        game.Driver.Tap("StepButton1");
        game.Driver.Tap("StepButton1");

        Assert.Equal(1, wash.ButtonCounter);
        Assert.False(game.Driver.IsShown("Highlight1"));
        Assert.False(game.Driver.IsShown("Highlight2"));
    }

    [Fact]
    public void Spinning_the_tyres_twice_leaves_one_spin_per_tyre_at_the_later_speed()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        Vehicle vehicle = game.Driver.Get<CarWash>().AllVehicles[MissionLines.FireTruck].GetComponent<Vehicle>()!;
        Transform tyre = vehicle.Tyres[0].Transform;
        game.Driver.RunFor(2f);

        vehicle.RotateTyresForward();
        vehicle.RotateTyresBackward();
        // Taken after both calls, so the 0.1 s that follow measure what is left running: about 30
        // degrees, or 300 a second. A forward spin still at work beside the backward one would
        // disturb that.
        float before = tyre.LocalEulerAngles.Z;
        game.Driver.RunFor(0.1f);

        Assert.Equal(vehicle.Tyres.Count, vehicle.Tyres.Count(t => game.Engine.Tweens.IsTweening(t.Transform)));
        // The shortest difference keeps a pass through 360 from mattering: from 350 to 20 counts
        // as 30 degrees.
        Assert.InRange(Angles.ShortestDelta(before, tyre.LocalEulerAngles.Z), 25f, 35f);
        vehicle.StopTyres();
        Assert.DoesNotContain(vehicle.Tyres, t => game.Engine.Tweens.IsTweening(t.Transform));
    }
}
