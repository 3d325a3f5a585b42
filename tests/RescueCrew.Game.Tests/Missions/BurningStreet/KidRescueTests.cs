/*
 * Sets up the kids' street through KidsStreet and takes its windows from left to right through
 * Windows. Most tests call a window's OnTriggerStay with the ladder's collider by hand, so no
 * driving is needed to bring the two together. The goal test calls the mission's two goal methods
 * directly, while the last test really drives there with the pedals, through StopAt and Brake, and
 * measures where the ladder ends up.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Missions.BurningStreet;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Tests.Missions.BurningStreet;

/// <summary>The windows of the kids' street and the two goals of the building rescues.</summary>
public class KidRescueTests
{
    [Theory]
    [InlineData(2f, false)]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void A_child_steps_onto_the_ladder_only_when_the_truck_is_at_rest(float speed, bool starts)
    {
        (TestGame game, BurningStreetMission mission, BoxCollider ladder) = KidsStreet();
        KidRescuePoint window = Windows(game)[0];
        // Sets the speed on the body itself, so the window sees a rolling truck without a frame
        // being run.
        mission.FireTruck!.Body!.Velocity = new Vector2(speed, 0f);

        window.OnTriggerStay(ladder);

        Assert.Equal(starts, mission.IsSomeoneClimbing);
        // A window whose child has set off switches its collider off and cannot be triggered
        // again; one that refused must stay on for a later try.
        Assert.Equal(!starts, window.SceneObject.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Two_windows_reached_at_once_send_their_children_down_one_after_the_other_and_the_ladder_goes_down_after_each()
    {
        (TestGame game, BurningStreetMission mission, BoxCollider ladder) = KidsStreet();
        KidRescuePoint[] windows = Windows(game);
        FireTruckController truck = mission.Truck!;
        truck.OnClickControllerBtn(FireTruckController.LadderButton);
        // Time for the ladder to rise fully before the windows are touched.
        game.Driver.RunFor(1.2f);

        windows[0].OnTriggerStay(ladder);
        windows[1].OnTriggerStay(ladder);
        // The second window was refused because the first child is climbing; its collider stays
        // on, so its child is not lost.
        Assert.True(windows[1].SceneObject.GetComponent<BoxCollider>()!.Enabled);

        // While the child climbs the ladder button does nothing.
        truck.OnClickControllerBtn(FireTruckController.LadderButton);
        Assert.True(truck.FireTruckButtonState[FireTruckController.LadderButton]);

        game.Driver.RunUntil(() => windows[0].IsRescued, "the first child to be down", timeoutSeconds: 6f);
        // Nobody pressed the button: the ladder is sent down by the rescue itself.
        Assert.False(truck.FireTruckButtonState[FireTruckController.LadderButton]);
        // Touched again by hand, since the earlier touch started nothing.
        windows[1].OnTriggerStay(ladder);
        game.Driver.RunUntil(() => windows[1].IsRescued, "the second child to be down", timeoutSeconds: 6f);
        Assert.Equal(2, mission.KidsRescueCounter);
        Assert.False(truck.FireTruckButtonState[FireTruckController.LadderButton]);
    }

    [Fact]
    public void The_ladder_button_pressed_while_a_child_climbs_clicks_and_shakes_and_the_ladder_stays_up()
    {
        (TestGame game, BurningStreetMission mission, BoxCollider ladder) = KidsStreet();
        FireTruckController truck = mission.Truck!;
        game.Driver.Tap("LadderButton");
        game.Driver.RunFor(1.2f);
        Windows(game)[0].OnTriggerStay(ladder);
        game.Driver.RunFor(0.5f);
        // Forgets the sounds made so far, so that the click found below can only come from the
        // second press.
        game.Speakers.Clear();

        Transform button = game.Driver.Find("LadderButton").Transform;
        float widest = 0f;
        // Keeps the widest turn seen over the frames, as the shake is over by the time the tap has
        // been run out. The shortest delta makes 359 degrees count as one degree, not as a huge
        // turn.
        GameDriver watching = game.DriverWatching(() => widest = MathF.Max(widest, MathF.Abs(Angles.ShortestDelta(0f, button.LocalEulerAngles.Z))));
        watching.Tap("LadderButton");
        watching.RunFor(0.5f);

        Assert.Contains(game.Speakers.AudiblePlays, clip => clip.StartsWith("click", StringComparison.Ordinal));
        Assert.True(widest > 4f, $"the button turned at most {widest} degrees");
        // The button must come to rest upright, to one decimal place.
        Assert.Equal(0f, Angles.ShortestDelta(0f, button.LocalEulerAngles.Z), 1);
        Assert.True(truck.FireTruckButtonState[FireTruckController.LadderButton]);
        Assert.True(mission.IsSomeoneClimbing);
    }

    [Fact]
    public void The_ladder_clicked_twice_within_a_second_goes_down_with_its_top_still_unseen()
    {
        (TestGame game, BurningStreetMission mission, BoxCollider ladder) = KidsStreet();
        FireTruckController truck = mission.Truck!;
        // The resting height, taken before the first click, to compare with at the end.
        float down = truck.LadderArm!.Transform.Position.Y;

        truck.OnClickControllerBtn(FireTruckController.LadderButton);
        game.Driver.RunFor(0.5f);
        // Half a second in, the ladder is still on its way and its collider is off, so no window
        // can be reached yet.
        Assert.False(ladder.Enabled);
        truck.OnClickControllerBtn(FireTruckController.LadderButton);
        game.Driver.RunFor(1.5f);

        // A rise that was cut short must not switch the collider on late, while the ladder is
        // down.
        Assert.False(ladder.Enabled);
        Assert.Equal(down, truck.LadderArm.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mission_is_done_when_the_second_of_its_goals_is_reached_whichever_it_is(bool kidsFirst)
    {
        (TestGame game, BurningStreetMission mission, _) = KidsStreet();
        // Reports one rescued child per call, so this goal is reached only on the last of KidCount
        // calls.
        Action kids = () =>
        {
            for (int i = 0; i < BurningStreetMission.KidCount; i++)
            {
                mission.AllKidsRescued();
            }
        };

        (kidsFirst ? kids : mission.AllFireExtinguished)();
        // Two seconds with one goal reached must neither leave the scene nor save progress.
        game.Driver.RunFor(2f);
        Assert.Equal(SceneNames.FbBuildingsKidsRescue, game.Scene);
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));

        (kidsFirst ? mission.AllFireExtinguished : kids)();
        game.Driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 5f);
        Assert.Equal(3, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
    }

    /// <summary>Where the child stops the truck, from the middle of the first window's mark (world units), and how far the ladder may lean there.</summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(-0.8f, 20f)]
    [InlineData(0.8f, 20f)]
    public void The_ladder_s_top_meets_the_window_wherever_along_its_mark_the_truck_stops(float fromMark, float leanDegrees)
    {
        (TestGame game, BurningStreetMission mission, _) = KidsStreet();
        GameDriver driver = game.Driver;
        CarController truck = mission.FireTruck!;
        KidRescuePoint window = Windows(game)[0];
        Transform ladder = mission.Truck!.LadderArm!.Transform;
        // The mark is the window's indicator; -0.8 stops the truck that far to its left, where the
        // ladder has to lean to reach.
        float stop = window.Indicator!.Transform.Position.X + fromMark;

        StopAt(driver, truck, stop);
        driver.Tap("LadderButton");
        // The child being hung under the ladder arm is the sign that it has stepped on; from then
        // on it moves with the ladder.
        driver.RunUntil(() => window.Kid!.Transform.Parent == ladder, $"the child to step onto the ladder (truck {truck.Transform.Position.X:0.00}, ladder {ladder.Position.X:0.00}, window {window.Transform.Position.X:0.00})", timeoutSeconds: 5f);

        Camera camera = Camera.Main(game.Engine)!;
        // Half the sprite's height above its middle, in the ladder's own space, so the lean is
        // carried into the world position.
        Vector3 top = ladder.TransformPoint(new Vector3(0f, ladder.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.WorldHeight / 2f, 0f));
        // Compared in design pixels, the distance as the child sees it on screen.
        float apart = Vector2.Distance(camera.WorldToDesign(top), camera.WorldToDesign(window.Mask!.Transform.Position));
        Assert.True(apart <= 20f, $"the ladder's top is {apart:0} px from the window, the truck stopped at {truck.Transform.Position.X:0.00} for the mark at {stop - fromMark:0.00}");
        // The shortest delta treats a lean to either side alike, so 350 degrees counts as 10.
        float lean = MathF.Abs(Angles.ShortestDelta(0f, ladder.LocalEulerAngles.Z));
        Assert.True(lean <= leanDegrees, $"the ladder leans {lean:0} degrees");
    }

    /// <summary>Drives to the place as a careful child would: on, the brake (the truck slides on a little), and a nudge back or on.</summary>
    private static void StopAt(GameDriver driver, CarController truck, float x)
    {
        // The gas is let go 1.5 units early to leave room for the slide. For a place at 10 that is
        // at 8.5; after braking, anything from 9.75 to 10.25 is left alone, and beyond that one
        // nudge follows.
        const float slide = 1.5f, near = 0.25f;
        driver.HoldUntil("GasPedal", () => truck.Transform.Position.X >= x - slide, "the truck to come near the place", timeoutSeconds: 30f);
        Brake(driver, truck);
        if (truck.Transform.Position.X > x + near)
        {
            driver.HoldUntil("ReversePedal", () => truck.Transform.Position.X <= x + near, "the truck to back up to the place", timeoutSeconds: 10f);
        }
        else if (truck.Transform.Position.X < x - near)
        {
            driver.HoldUntil("GasPedal", () => truck.Transform.Position.X >= x - near, "the truck to creep on to the place", timeoutSeconds: 10f);
        }

        Brake(driver, truck);
    }

    /// <summary>
    /// Holds the brake until the speed is almost zero in either direction, so it also works after
    /// backing up.
    /// </summary>
    private static void Brake(GameDriver driver, CarController truck) =>
        driver.HoldUntil("BrakePedal", () => MathF.Abs(truck.Speed) < 0.02f, "the truck to stop", timeoutSeconds: 10f);

    /// <summary>
    /// Starts the scene with the fire truck already chosen and lets half a second pass before
    /// handing out the mission. The returned collider sits on the ladder arm and is the one the
    /// windows are touched with.
    /// </summary>
    private static (TestGame Game, BurningStreetMission Mission, BoxCollider Ladder) KidsStreet()
    {
        var game = new TestGame();
        (game.Engine.GameState.SelectedVehicle, game.Engine.GameState.Ambulancelevels) = (MissionLines.FireTruck, false);
        game.StartAt(SceneNames.FbBuildingsKidsRescue);
        game.Driver.RunFor(0.5f);
        BurningStreetMission mission = game.Driver.Get<BurningStreetMission>();
        return (game, mission, mission.Truck!.LadderArm!.GetComponent<BoxCollider>()!);
    }

    /// <summary>
    /// Sorted by X so that index 0 is the leftmost window on each run, whatever order the engine
    /// finds them in.
    /// </summary>
    private static KidRescuePoint[] Windows(TestGame game) =>
        [.. game.Engine.FindObjectsOfType<KidRescuePoint>().OrderBy(p => p.Transform.Position.X)];
}
