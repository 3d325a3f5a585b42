/*
 * Plays the tow truck mission, in which the truck backs up to a crashed car, hooks it, tows it to
 * the end of the road and then does the same with the second car. Most tests begin with Open,
 * which closes the picture card and hands back the mission script, and then use TowTruckPlay for
 * the child's moves. They compare what the player sees with the state behind it: the hook's
 * counter, the tow bar joint, the barrier and the exit counter. Where a single frame matters, a
 * watching driver samples the game while it runs.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.TowTruck;
using RescueCrew.Game.Services;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Game.Tests.Missions.TowTruck;

public class TowTruckTests
{
    /// <summary>
    /// The stored level may rise to 4 but not fall: 0 and 3 become 4, while 5 stays 5.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 4)]
    [InlineData(5, 5)]
    public void A_child_tows_both_cars_away_and_goes_on_to_the_car_wash_after_one_ad_break(int storedBefore, int storedAfter)
    {
        var game = new TestGame(saved: [(PreferenceKeys.FireBrigadeLevelCleared, storedBefore)]);
        game.StartAt(SceneNames.FbTowTruck);
        int adsBefore = game.AdsReported.Count;
        // The start of the level is already reported here, before any driving.
        Assert.Contains(game.Analytics.Events, e => e.Name == "FBLevel" && e.Parameters.ContainsKey("4"));

        TowTruckPlay.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 10f);

        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
        Assert.Equal(storedAfter, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
        // Subset takes the larger set first, so these five sounds must be among those heard and
        // others may be there too.
        Assert.Subset(game.Speakers.AudiblePlays.ToHashSet(), new HashSet<string> { "say_tow_cars", "say_back_up", "say_press_hook", "say_tow_away", "victory" });
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    /// <summary>
    /// The button depends on touching the due car, and other things coming and going at the hook
    /// must not upset that.
    /// </summary>
    [Fact]
    public void The_hook_button_stays_while_the_hook_touches_the_due_car_and_goes_when_the_truck_pulls_away()
    {
        (TestGame game, TowTruckMission script) = Open();
        // The hint has to be showing first, or its absence after backing up would prove nothing.
        game.Driver.RunUntil(() => script.ReverseHint!.ActiveInHierarchy, "the hand on the reverse pedal", timeoutSeconds: 10f);
        TowTruckPlay.BackUpToCar(game.Driver, 1);
        Assert.False(script.ReverseHint!.ActiveInHierarchy);

        // Something else the hook was touching goes away: the car is still on the hook.
        SceneObject stray = game.Engine.CreateObject("Stray");
        stray.Transform.Position = script.HookPoint!.Transform.Position;
        // The stray box sits right on the hook for 0.2 seconds and is then lifted 20 units away,
        // giving the hook an arrival and a departure that have nothing to do with the car.
        stray.AddComponent<Platform.Triggers.BoxCollider>();
        game.Driver.RunFor(0.2f);
        stray.Transform.Position += new Vector3(0f, 20f, 0f);
        game.Driver.RunFor(0.2f);
        Assert.True(game.Driver.IsShown(TowTruckPlay.HookButton));

        game.Driver.HoldUntil(TowTruckPlay.Gas, () => !game.Driver.IsShown(TowTruckPlay.HookButton), "the hook button to go as the truck pulls away", timeoutSeconds: 5f);
        // The counter is back at 0 once the car is left, so the next approach starts afresh, and
        // the hint for the reverse pedal returns.
        Assert.Equal(0, script.HookPoint.GetComponent<HookTrigger>()!.Counter);
        Assert.True(script.ReverseHint.ActiveInHierarchy);
    }

    /// <summary>
    /// Three bumps are tried as well as one, since small pushes could add up and move the car out
    /// of its place.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Backed_into_a_crashed_car_at_full_speed_again_and_again_the_truck_meets_it_softly_and_the_car_stays_put(int bumps)
    {
        (TestGame game, TowTruckMission script) = Open();
        CarController truck = script.TowTruck!;
        float carAt = script.Car1!.Transform.Position.X;
        float lastSpeed = 0f, hardestKnock = 0f, fastestBounce = 0f;
        bool backing = false;
        GameDriver watching = game.DriverWatching(() =>
        {
            // Compares the speed with that of the previous look, so lastSpeed may be updated only
            // after this. Going from -2 to -1.8 counts as a knock of 0.2, from -2 to 0 as one of
            // 2.
            hardestKnock = MathF.Max(hardestKnock, MathF.Abs(truck.Speed - lastSpeed));
            // Reversing gives a negative speed, so a positive one while backing means the truck
            // was thrown forward. Outside that time forward speed is normal and is left out.
            fastestBounce = backing ? MathF.Max(fastestBounce, truck.Speed) : fastestBounce;
            lastSpeed = truck.Speed;
        });
        watching.RunUntil(() => watching.IsShown(TowTruckPlay.Gas), "the pedals", timeoutSeconds: 15f);

        for (int bump = 0; bump < bumps; bump++)
        {
            // The child keeps the reverse pedal down a second past the hook button, then lets go and drives off a little.
            backing = true;
            // The count grows only while the button is shown, because && skips the increment
            // before that. The pedal is thus held until the 61st look with the button up.
            int late = 0;
            watching.HoldUntil(TowTruckPlay.Reverse, () => watching.IsShown(TowTruckPlay.HookButton) && ++late > 60, "the hook to reach the car", timeoutSeconds: 10f);
            watching.RunFor(1f);
            backing = false;
            // Here each look counts, so the gas is held until the 41st. That takes the truck off
            // the car and gives the next bump a run-up.
            int away = 0;
            watching.HoldUntil(TowTruckPlay.Gas, () => ++away > 40, "a little drive away");
            watching.RunFor(1f);
        }

        Assert.Equal(carAt, script.Car1.Transform.Position.X, 0.05f);
        Assert.True(fastestBounce < 0.3f, $"the truck bounced off the car at {fastestBounce:F2} units/s");
        Assert.True(hardestKnock < 0.5f, $"the truck's speed jumped by {hardestKnock:F2} units/s in one frame");
    }

    /// <summary>
    /// A child's tap may come a little late, so the button outlives the contact for a while and a
    /// press in that time must still join the car to the truck.
    /// </summary>
    [Fact]
    public void The_hook_button_waits_a_moment_after_the_hook_has_left_the_car_and_a_late_tap_still_hooks_it()
    {
        (TestGame game, TowTruckMission script) = Open();
        CarController truck = script.TowTruck!;
        TowTruckPlay.BackUpToCar(game.Driver, 1);
        // The truck is left to settle first, so that the 1.5 units below are measured from where
        // it really stands.
        game.Driver.RunFor(1f);
        float stoppedAt = truck.Transform.Position.X;

        game.Driver.HoldUntil(TowTruckPlay.Gas, () => truck.Transform.Position.X > stoppedAt + 1.5f, "the hook to pull off the car", timeoutSeconds: 5f);
        game.Driver.RunFor(0.5f);
        game.Driver.Tap(TowTruckPlay.HookButton);

        // The joint being enabled is not enough: it must also hold the first car's body, or the
        // truck would tow nothing or the wrong thing.
        HingeJoint2D towBar = truck.SceneObject.GetComponent<HingeJoint2D>()!;
        Assert.True(towBar.Enabled);
        Assert.Same(script.Car1!.GetComponent<Rigidbody2D>(), towBar.ConnectedBody);
    }

    /// <summary>
    /// Cars are taken in a fixed order, so touching the second one while the first is still due
    /// must not offer the hook.
    /// </summary>
    [Fact]
    public void Backing_up_to_the_second_car_while_the_first_is_due_offers_no_hook()
    {
        (TestGame game, TowTruckMission script) = Open();
        // Hiding the first car clears the way to the second without hooking it, so the mission
        // still waits for the first.
        script.Car1!.SetActive(false);
        bool offered = false;
        // The |= keeps a true once it has been seen, so a button that flashes up for one frame is
        // caught too.
        GameDriver watching = game.DriverWatching(() => offered |= script.HookButton!.ActiveSelf);

        watching.RunUntil(() => watching.IsShown(TowTruckPlay.Gas), "the pedals", timeoutSeconds: 15f);
        // Bumper to bumper: the hook hangs over the second car's ring.
        watching.HoldUntil(TowTruckPlay.Reverse, () => script.TowTruck!.Transform.Position.X - script.Car2!.Transform.Position.X < 3.1f, "the truck to back into the second car", timeoutSeconds: 10f);
        watching.RunFor(0.5f);

        Assert.False(offered);
        Assert.False(script.TowTruck!.SceneObject.GetComponent<HingeJoint2D>()!.Enabled);
    }

    /// <summary>
    /// The checks after the tap run without further driving, so the joint, strap, barrier, green
    /// zone and hint must all have changed by the end of the tap.
    /// </summary>
    [Fact]
    public void The_press_hooks_the_first_car_at_once_and_the_car_follows_the_truck_past_the_opened_barrier()
    {
        (TestGame game, TowTruckMission script) = Open();
        TowTruckPlay.BackUpToCar(game.Driver, 1);
        game.Driver.Tap(TowTruckPlay.HookButton);

        HingeJoint2D towBar = script.TowTruck!.SceneObject.GetComponent<HingeJoint2D>()!;
        Assert.True(towBar.Enabled);
        Assert.Same(script.Car1!.GetComponent<Rigidbody2D>(), towBar.ConnectedBody);
        // The hook's collider is switched off by the press, and the counter must stay at 1 through
        // that rather than fall as if the car had been left.
        Assert.Equal(1, script.HookPoint!.GetComponent<HookTrigger>()!.Counter);
        Assert.False(script.HookPoint.GetComponent<Platform.Triggers.BoxCollider>()!.Enabled);
        Assert.False(game.Driver.IsShown(TowTruckPlay.HookButton));
        Assert.False(script.CarParkingStopper!.ActiveSelf);
        Assert.False(script.GreenZone1!.IsEmitting);
        Assert.Same(script.CarTow1Collider!.Transform, script.TowStrap!.To);
        Assert.True(script.GasHint!.ActiveInHierarchy);

        // The distance is taken at hooking and compared again beyond the barrier. A car that stuck
        // at the barrier or came loose would make it grow by more than the 0.3 allowed for play in
        // the joint.
        float gap = script.TowTruck.Transform.Position.X - script.Car1.Transform.Position.X;
        game.Driver.HoldUntil(TowTruckPlay.Gas, () => script.TowTruck.Transform.Position.X > script.CarParkingStopper.Transform.Position.X + 4f, "the truck to pass the barrier's place", timeoutSeconds: 10f);
        Assert.Equal(gap, script.TowTruck.Transform.Position.X - script.Car1.Transform.Position.X, 0.3f);
    }

    /// <summary>
    /// One arrival must count once, however often the truck touches the end before the fade has put
    /// it back.
    /// </summary>
    [Fact]
    public void The_first_arrival_counts_once_and_after_the_fade_the_truck_stands_at_its_start_without_the_first_car()
    {
        (TestGame game, TowTruckMission script) = Open();
        CarController truck = script.TowTruck!;

        // A hull of two boxes enters the end twice in one step.
        truck.SceneObject.AddComponent<BoxCollider2D>(b => (b.Size, b.Offset) = (new Vector2(1f, 0.5f), new Vector2(1f, 0.4f)));
        TowTruckPlay.BackUpToCar(game.Driver, 1);
        game.Driver.Tap(TowTruckPlay.HookButton);
        TowTruckPlay.TowToEnd(game.Driver, 1);
        game.Driver.Frames(3);
        Assert.Equal(1, script.TowTruckExitCounter);
        Assert.False(game.Driver.IsShown(TowTruckPlay.Gas));
        Assert.False(script.MainController!.CameraController!.IsFollowing);

        // While it drives off by itself, it backs out of the end and comes in again.
        Vector3 end = game.Driver.Find("EndPoint").Transform.Position;
        // Truck and tyres are moved together and without speed, since moving the hull alone would
        // tear it from its wheels. It lands 6 units before the end and drives in again by itself.
        BodyGroup.MoveAtRest(truck.Transform, truck.AllTyres.Select(t => t.Transform), truck.Transform.Position with { X = end.X - 6f });
        game.Driver.RunFor(0.6f);
        Assert.Equal(1, script.TowTruckExitCounter);

        // The pedals were hidden on arrival, so their return marks the start of the second run.
        game.Driver.RunUntil(() => game.Driver.IsShown(TowTruckPlay.Gas), "the second run", timeoutSeconds: 10f);
        game.Driver.RunFor(0.5f);
        Assert.False(script.Car1!.ActiveSelf);
        Assert.False(truck.SceneObject.GetComponent<HingeJoint2D>()!.Enabled);
        Assert.Null(script.TowStrap!.To);
        Assert.Equal(script.TowTruckInitialPosition!.Position.X, truck.Transform.Position.X, 0.1f);
        // The tyres are bodies of their own, so each is checked with the hull; one still turning
        // could roll the truck away from its start.
        Assert.All(truck.AllTyres.Select(t => t.GetComponent<Rigidbody2D>()!).Prepend(truck.Body!), body => Assert.True(body.Velocity.Length() < 0.1f, $"{body.Name} is at rest"));
        Assert.True(script.CarParkingStopper!.ActiveSelf);
        Assert.True(script.GreenZone2!.IsEmitting);
        Assert.True(script.MainController.CameraController.IsFollowing);
        Assert.Equal(1, script.TowTruckExitCounter);
    }

    /// <summary>
    /// The end of the road counts an arrival only with a car in tow, so a truck that comes alone
    /// keeps its pedals and can drive back.
    /// </summary>
    [Fact]
    public void Reaching_the_end_of_the_road_without_a_car_on_the_hook_changes_nothing()
    {
        (TestGame game, TowTruckMission script) = Open();
        // The barrier is normally opened by hooking a car, so it is removed by hand to let the
        // empty truck through.
        script.CarParkingStopper!.SetActive(false);
        float end = game.Driver.Find("EndPoint").Transform.Position.X;

        game.Driver.RunUntil(() => game.Driver.IsShown(TowTruckPlay.Gas), "the pedals", timeoutSeconds: 15f);
        game.Driver.HoldUntil(TowTruckPlay.Gas, () => script.TowTruck!.Transform.Position.X > end + 3f, "the truck to drive through the end", timeoutSeconds: 30f);
        game.Driver.RunFor(1f);

        Assert.Equal(0, script.TowTruckExitCounter);
        Assert.True(game.Driver.IsShown(TowTruckPlay.Gas));
    }

    /// <summary>The mission with its picture card closed.</summary>
    private static (TestGame Game, TowTruckMission Script) Open()
    {
        // A new game for each call, so no test sees what another has stored or moved.
        var game = new TestGame();
        game.StartAt(SceneNames.FbTowTruck);
        TowTruckPlay.CloseCard(game.Driver);
        return (game, game.Driver.Get<TowTruckMission>());
    }
}
