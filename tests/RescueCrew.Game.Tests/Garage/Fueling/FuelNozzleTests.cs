/*
 * Follows the fuel nozzle from its place on the pump to the vehicle's inlet and back. `Start`
 * opens the station for one vehicle and returns the nozzle's resting position, which two of the
 * tests compare with its position later on. The last test moves the pointer by hand instead of
 * using the driver's drag, because it depends on which events fall between two frames.
 */
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Fueling;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Tests.Garage.Fueling;

public class FuelNozzleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the game of
    /// another.
    /// </summary>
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

        // Exact equality is meant: driving up to the pump must not shift the nozzle at all.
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

    /// <summary>A quick hand: the nozzle held above the inlet, swept down onto it and let go in the same moment.</summary>
    [Theory]
    [InlineData(MissionLines.FireTruck)]
    [InlineData(MissionLines.Ambulance)]
    public void The_fuel_nozzle_swept_onto_the_inlet_and_let_go_at_once_settles_there(int vehicle)
    {
        Start(vehicle);
        game.Driver.HoldUntil("GasPedal", () => !game.Driver.IsShown("GasPedal"), "the vehicle to stop at the pump", timeoutSeconds: 20f);
        game.Driver.RunFor(1f);
        SceneObject inlet = game.Driver.Get<CarFueling>().AllVehicles[vehicle].GetComponentInChildren<Vehicle>()!.FuelCover!;
        Vector2 onInlet = game.Driver.ScreenPointOf(inlet);
        // Screen Y grows downwards, so subtracting 250 gives a point above the inlet.
        Vector2 above = onInlet - new Vector2(0f, 250f);

        // Up off the pump first, then across, clear of the inlet all the way.
        Vector2 grab = game.Driver.ScreenPointOf(Nozzle);
        game.Engine.Pointer.Press(grab);
        game.Driver.Frame();
        // Two legs of 12 moves with a frame after each, so the nozzle is carried along a path of
        // 24 small steps and does not jump.
        foreach ((Vector2 from, Vector2 to) in new[] { (grab, new Vector2(grab.X, above.Y)), (new Vector2(grab.X, above.Y), above) })
        {
            for (int step = 1; step <= 12; step++)
            {
                game.Engine.Pointer.Move(Vector2.Lerp(from, to, step / 12f));
                game.Driver.Frame();
            }
        }

        game.Driver.RunFor(1f);
        // Proves that the nozzle has not settled yet; otherwise the check at the end would pass
        // without the sweep.
        Assert.False(game.Driver.IsShown("PumpValveHint"), "the nozzle reached the inlet from above it");
        // No frame runs between the move and the release, so the game has to find the inlet at the
        // point of release and cannot count on a frame with the nozzle held over it.
        game.Engine.Pointer.Move(onInlet);
        game.Engine.Pointer.Release(onInlet);
        game.Driver.RunFor(2f);

        Assert.True(game.Driver.IsShown("PumpValveHint"), "the nozzle hopped back instead of settling in the inlet");
    }

    private SceneObject Nozzle => game.Driver.FindAny("FuelNozzle");

    /// <summary>
    /// The vehicle has to be set before the scene opens, as the station is built up for it.
    /// </summary>
    private Vector3 Start(int vehicle)
    {
        game.Engine.GameState.SelectedVehicle = vehicle;
        game.StartAt(SceneNames.Fueling);
        return Nozzle.Transform.Position;
    }
}
