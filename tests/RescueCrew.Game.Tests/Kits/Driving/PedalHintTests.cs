/*
 * Checks when the pedal hint appears and which pedal it points at. The tests of timing and of
 * other hints play real scenes through the game driver. The tests of direction use PedalHintRig,
 * where a car floats between two walls and the pedal methods are called directly, so that being
 * stuck, being past the place and being held still can be set up one at a time.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Kits.Driving;

public class PedalHintTests
{
    private const string Hint = "NextPedalHint";
    private const string Voice = "say_gas_pedal";

    private readonly TestGame game = new();

    [Fact]
    public void A_child_who_waits_at_the_pedals_sees_the_gas_pedal_breathe_under_a_hand_and_hears_it_named()
    {
        game.StartAt(SceneNames.Fueling);
        game.Driver.RunFor(0.5f);
        // Half a second of waiting is too short for the hint and two seconds in all are enough, so
        // its first delay lies between them.
        Assert.False(game.Driver.IsShown(Hint));

        game.Driver.RunFor(1.5f);
        Assert.True(game.Driver.IsShown(Hint));
        // Comparing the filtered plays with a list of one proves that the line was spoken, and
        // only once.
        Assert.Equal([Voice], game.Speakers.AudiblePlays.Where(clip => clip == Voice));
        Transform pedal = game.Driver.Find("GasPedal").Transform;
        // The selection runs a frame before each reading, so this gathers the pedal's size over 30
        // successive frames.
        float[] sizes = [.. Enumerable.Range(0, 30).Select(_ => { game.Driver.Frame(); return pedal.LocalScale.X; })];
        Assert.True(sizes.Max() - sizes.Min() > 0.05f, "the pedal breathes");

        CarController truck = game.Driver.Get<MainController>().Vehicle!;
        game.Driver.HoldUntil("GasPedal", () => truck.Speed > 2f, "the truck to drive", timeoutSeconds: 10f);
        Assert.False(game.Driver.IsShown(Hint));
        // The pedal must return to exactly its normal size, wherever in its breath the hint was
        // cut off.
        Assert.Equal(1f, pedal.LocalScale.X);

        game.Driver.HoldUntil("BrakePedal", () => MathF.Abs(truck.Speed) < 0.1f, "the truck to stop", timeoutSeconds: 10f);
        // Once the child has driven, the hint takes longer to come: it is still hidden after 2
        // seconds of standing and shown after 4.5.
        game.Driver.RunFor(2f);
        Assert.False(game.Driver.IsShown(Hint));
        game.Driver.RunFor(2.5f);
        Assert.True(game.Driver.IsShown(Hint));
        Assert.Equal(2, game.Speakers.AudiblePlays.Count(clip => clip == Voice));
    }

    [Fact]
    public void While_the_scene_points_at_something_else_the_pedal_waits_its_turn()
    {
        game.StartAt(SceneNames.Fueling);
        SceneObject otherHint = game.Driver.FindAny("FuelNozzleHint");
        otherHint.SetActive(true);

        // Three seconds is longer than the first hint needs on its own, so only the other hint can
        // be holding it back.
        game.Driver.RunFor(3f);
        Assert.False(game.Driver.IsShown(Hint));

        otherHint.SetActive(false);
        // A tenth of a second is enough here, so the child's waiting was counted while the other
        // hint showed.
        game.Driver.RunFor(0.1f);
        Assert.True(game.Driver.IsShown(Hint));
    }

    [Fact]
    public void No_hint_is_shown_while_a_parked_jeep_fills_its_parking_bar()
    {
        game.StartAt(SceneNames.CarTransporter);
        game.Driver.RunUntil(() => game.Driver.IsShown("GasPedal"), "the garage to fade in", timeoutSeconds: 5f);
        CarController jeep = game.Driver.Get<CarTransporterMission>().Jeep1!;
        game.Driver.HoldUntil("GasPedal", () => jeep.Transform.Position.X > 4f, "the jeep to reach the mark", timeoutSeconds: 10f);
        game.Driver.HoldUntil("BrakePedal", () => game.Driver.IsShown("ParkingProgress") && MathF.Abs(jeep.Speed) < 0.05f, "the jeep to stand on its mark", timeoutSeconds: 10f);

        int framesFilling = 0;
        // Looks at each single frame, since a hint that flashed up briefly would be missed by a
        // check at the end.
        while (game.Driver.IsShown("ParkingProgress"))
        {
            Assert.False(game.Driver.IsShown(Hint), $"the hint shows after {framesFilling} frames of the bar filling");
            game.Driver.Frame();
            framesFilling++;
        }

        // Without this the loop could pass having hardly run; 120 frames are two seconds at 60 a
        // second.
        Assert.True(framesFilling > 120, "the bar filled for seconds");
    }

    [Fact]
    public void A_child_who_backs_the_jeep_against_the_start_of_the_road_and_keeps_pushing_is_shown_the_gas()
    {
        game.StartAt(SceneNames.CarTransporter);
        game.Driver.RunFor(1.5f);
        // The gas pedal disappears when the first jeep is parked and comes back with the jeep on
        // the road, so the two waits must come in this order.
        game.Driver.HoldUntil("GasPedal", () => !game.Driver.IsShown("GasPedal"), "the jeep to be parked in the garage", timeoutSeconds: 20f);
        game.Driver.RunUntil(() => game.Driver.IsShown("GasPedal"), "the jeep to be on the road", timeoutSeconds: 15f);
        PedalHint hint = game.Driver.Get<PedalHint>();

        // The reverse pedal stays down until the hint shows, so the hint must come while the child
        // is still pushing, not after a rest.
        game.Driver.HoldUntil("ReversePedal", () => game.Driver.IsShown(Hint), "the hint to show while the jeep pushes back", timeoutSeconds: 10f);

        Assert.Equal("GasPedal", hint.PointedPedal?.SceneObject.Name);
    }

    [Theory]
    [InlineData(false, null, "GasPedal")]
    [InlineData(true, null, "ReversePedal")] // gone past the place
    [InlineData(false, "gas", "ReversePedal")] // pushing into a wall ahead, the gas still held
    [InlineData(false, "reverse", "GasPedal")] // pushing into a wall behind
    [InlineData(true, "reverse", "GasPedal")] // past the place, but backed up against a wall
    public void The_hand_points_at_the_pedal_that_moves_the_vehicle_on(bool placeBehind, string? held, string pointed)
    {
        var rig = new PedalHintRig(placeBehind);
        if (held == "gas")
        {
            rig.Main.AcceleratorPressed();
        }
        else if (held == "reverse")
        {
            rig.Main.BackPressed();
        }

        // The walls' inner faces are at -2 and 2 and the car's body reaches from -1.5 to 1.5, so a
        // held pedal brings it against a wall after half a unit. Being stuck then outweighs where
        // the place lies.
        rig.Run(3f);

        Assert.Equal(pointed, rig.HandOn);
        // The spoken line names the gas, so it must be heard when the hand is there and stay
        // silent when it is on the reverse pedal.
        Assert.Equal(pointed == "GasPedal", rig.Car.Speakers.AudiblePlays.Contains(PedalHintRig.GasLine));
    }

    [Fact]
    public void After_pushing_into_a_wall_and_letting_go_the_hand_still_points_back_until_the_vehicle_moves()
    {
        var rig = new PedalHintRig(placeBehind: false);
        rig.Main.AcceleratorPressed();
        rig.Run(3f);
        rig.Main.AcceleratorUp();
        rig.Stop();

        // Five seconds outlasts even the longer wait after driving.
        rig.Run(5f);
        Assert.Equal("ReversePedal", rig.HandOn);

        rig.Main.BackPressed();
        // Half a second of reverse takes the car off the wall ahead, and that movement turns the
        // hand back to the gas.
        rig.Run(0.5f);
        rig.Main.AcceleratorUp();
        rig.Stop();
        rig.Run(5f);
        Assert.Equal("GasPedal", rig.HandOn);
    }

    [Fact]
    public void A_vehicle_the_scene_holds_still_is_not_shown_a_way_out_while_the_child_holds_the_gas()
    {
        var rig = new PedalHintRig(placeBehind: false);
        // An inactive vehicle does not answer the gas, so its standing still must not be taken for
        // being stuck at a wall.
        rig.Car.Car.IsActiveVehicle = false;
        rig.Main.AcceleratorPressed();

        rig.Run(5f);

        Assert.Null(rig.HandOn);
    }
}
