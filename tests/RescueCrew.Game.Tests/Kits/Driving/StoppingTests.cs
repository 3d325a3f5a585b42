/*
 * Measures how far the fire truck travels after the gas is let go at top speed: rolling freely,
 * braked by the child, or stopped by an empty tank. OnTheStreet starts the mission and waits for
 * the pedals, AtFullSpeed brings the truck up to speed, and AssertStands confirms at the end that
 * it no longer moves.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Missions.BurningStreet;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>A vehicle stops as a toy car does: the fire truck on the street of burning houses, driven at its top speed.</summary>
public class StoppingTests
{
    [Theory]
    [InlineData(null, 0f, true, 2f, 6f)]
    [InlineData("BrakePedal", 0.5f, false, 0.2f, 1.5f)]
    public void From_full_speed_the_truck_comes_to_a_stop_once_the_gas_is_let_go(string? pedal, float heldSeconds, bool rollingAfterASecond, float leastRoll, float mostRoll)
    {
        (TestGame game, CarController truck, _) = OnTheStreet();
        AtFullSpeed(game.Driver, truck);
        // Taken before the brake is touched, so the distance covered while braking counts too.
        float from = truck.Transform.Position.X;
        if (pedal != null)
        {
            int frames = 0;
            // The condition counts its own calls to end the hold: 0.5 seconds gives 30 of them.
            game.Driver.HoldUntil(pedal, () => ++frames >= heldSeconds * 60f, $"{heldSeconds} s on the {pedal}");
        }

        game.Driver.RunFor(1f);
        // The comparison with 0.5 binds tighter than the equality, so this asks whether the truck
        // still rolls exactly when the case says it should.
        Assert.True(rollingAfterASecond == truck.Speed > 0.5f, $"{truck.Speed:F2} units/s a second later");
        game.Driver.RunFor(2f);

        float rolled = truck.Transform.Position.X - from;
        Assert.InRange(rolled, leastRoll, mostRoll);
        AssertStands(game.Driver, truck);
    }

    [Fact]
    public void A_truck_whose_fuel_runs_out_at_full_speed_brakes_to_a_stop_behind_the_failure_dialog()
    {
        (TestGame game, CarController truck, FireTruckController controls) = OnTheStreet();
        controls.FuelAmount = 5f;
        controls.ConsumeFuel();
        game.Driver.HoldUntil("GasPedal", () => controls.HasFailed, "the fuel to run out", timeoutSeconds: 10f);
        // The fuel must last until the truck is near its top speed, or the short stop below would
        // prove nothing.
        Assert.True(truck.Speed > 3.8f, $"the fuel ran out at {truck.Speed:F2} units/s");
        float from = truck.Transform.Position.X;

        game.Driver.RunFor(2f);

        Assert.True(game.Driver.IsShown("LevelFailedFuelDialogue"));
        // Two units is the least a freely rolling truck covers in the test above, so staying under
        // it shows that the truck was braked.
        Assert.InRange(truck.Transform.Position.X - from, 0f, 2f);
        AssertStands(game.Driver, truck);
    }

    /// <summary>
    /// The game state is set before the scene starts, and the mission's truck and controls are
    /// fetched once the pedals are shown.
    /// </summary>
    private static (TestGame Game, CarController Truck, FireTruckController Controls) OnTheStreet()
    {
        var game = new TestGame();
        GameManager state = game.Engine.GameState;
        (state.SelectedVehicle, state.Ambulancelevels, state.SelectedLevelName) = (MissionLines.FireTruck, false, SceneNames.FbBuildingsRescue);
        game.StartAt(SceneNames.FbBuildingsRescue);
        game.Driver.RunUntil(() => game.Driver.IsShown("GasPedal"), "the pedals", timeoutSeconds: 15f);
        BurningStreetMission mission = game.Driver.Get<BurningStreetMission>();
        return (game, mission.FireTruck!, mission.Truck!);
    }

    private static void AtFullSpeed(GameDriver driver, CarController truck) =>
        driver.HoldUntil("GasPedal", () => truck.Speed > 3.9f, "the truck to reach its top speed", timeoutSeconds: 10f);

    /// <summary>
    /// Compares positions half a second apart, so a slow creep shows as well: 0.02 units allows an
    /// average of 0.04 units/s.
    /// </summary>
    private static void AssertStands(GameDriver driver, CarController truck)
    {
        float at = truck.Transform.Position.X;
        driver.RunFor(0.5f);
        Assert.Equal(at, truck.Transform.Position.X, 0.02f);
    }
}
