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
        Assert.False(game.Driver.IsShown(Hint));

        game.Driver.RunFor(1.5f);
        Assert.True(game.Driver.IsShown(Hint));
        Assert.Equal([Voice], game.Speakers.AudiblePlays.Where(clip => clip == Voice));
        Transform pedal = game.Driver.Find("GasPedal").Transform;
        float[] sizes = [.. Enumerable.Range(0, 30).Select(_ => { game.Driver.Frame(); return pedal.LocalScale.X; })];
        Assert.True(sizes.Max() - sizes.Min() > 0.05f, "the pedal breathes");

        CarController truck = game.Driver.Get<MainController>().Vehicle!;
        game.Driver.HoldUntil("GasPedal", () => truck.Speed > 2f, "the truck to drive", timeoutSeconds: 10f);
        Assert.False(game.Driver.IsShown(Hint));
        Assert.Equal(1f, pedal.LocalScale.X);

        game.Driver.HoldUntil("BrakePedal", () => MathF.Abs(truck.Speed) < 0.1f, "the truck to stop", timeoutSeconds: 10f);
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

        game.Driver.RunFor(3f);
        Assert.False(game.Driver.IsShown(Hint));

        otherHint.SetActive(false);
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
        while (game.Driver.IsShown("ParkingProgress"))
        {
            Assert.False(game.Driver.IsShown(Hint), $"the hint shows after {framesFilling} frames of the bar filling");
            game.Driver.Frame();
            framesFilling++;
        }

        Assert.True(framesFilling > 120, "the bar filled for seconds");
    }
}
