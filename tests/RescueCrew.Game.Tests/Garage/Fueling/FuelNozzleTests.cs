using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Fueling;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Tests.Garage.Fueling;

public class FuelNozzleTests
{
    private readonly TestGame game = new();

    [Theory]
    [InlineData(MissionLines.FireTruck)]
    [InlineData(MissionLines.Ambulance)]
    [InlineData(MissionLines.TowTruck)]
    public void The_fuel_nozzle_waits_on_the_pump_until_the_child_carries_it(int vehicle)
    {
        Vector3 onThePump = Start(vehicle);

        game.Driver.RunFor(0.5f);
        game.Driver.HoldUntil("GasPedal", () => !game.Driver.IsShown("GasPedal"), "the vehicle to stop at the pump", timeoutSeconds: 20f);
        game.Driver.RunFor(2f);

        Assert.Equal(onThePump, Nozzle.Transform.Position);
        Assert.False(game.Driver.FindAny("PumpValve").GetComponent<BoxCollider>()!.Enabled, "the valve waits for the nozzle");
    }

    [Theory]
    [InlineData(MissionLines.FireTruck)]
    [InlineData(MissionLines.Ambulance)]
    [InlineData(MissionLines.TowTruck)]
    public void After_the_third_tap_the_fuel_nozzle_hops_back_onto_the_pump(int vehicle)
    {
        Vector3 onThePump = Start(vehicle);

        FuelingPlay.Play(game.Driver);

        Assert.Equal(SceneNames.Fueling, game.Scene);
        Assert.True(Vector3.Distance(onThePump, Nozzle.Transform.Position) < 0.01f, $"the nozzle is at {Nozzle.Transform.Position}, its place on the pump at {onThePump}");
    }

    private SceneObject Nozzle => game.Driver.FindAny("FuelNozzle");

    private Vector3 Start(int vehicle)
    {
        game.Engine.GameState.SelectedVehicle = vehicle;
        game.StartAt(SceneNames.Fueling);
        return Nozzle.Transform.Position;
    }
}
