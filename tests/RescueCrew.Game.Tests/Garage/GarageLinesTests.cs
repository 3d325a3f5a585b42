using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Game.Sound;

namespace RescueCrew.Game.Tests.Garage;

public class GarageLinesTests
{
    public static TheoryData<string, int, string[]> Scenes => new()
    {
        { SceneNames.CarWash, MissionLines.FireTruck, [.. GarageLines.WashSteps] },
        { SceneNames.Fueling, MissionLines.FireTruck, [GarageLines.FuelNozzle, GarageLines.Valve, GarageLines.WaterNozzle] },
        { SceneNames.Fueling, MissionLines.Ambulance, [GarageLines.FuelNozzle, GarageLines.Valve] },
        { SceneNames.CarAssembling, MissionLines.Helicopter, [GarageLines.PartsInPlace] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_garage_chore_is_named_aloud_in_its_turn_and_nothing_else_is_said(string scene, int vehicle, string[] lines)
    {
        var game = new TestGame();
        GameManager.Instance.selectedVehicle = vehicle;
        game.StartAt(scene);

        ScenePlay.PlayThrough(game.Driver);

        Assert.Equal(lines, game.Speakers.AudiblePlays.Where(c => c.StartsWith("say_", StringComparison.Ordinal)).Distinct());
        var library = new SoundLibrary(game.Log);
        Assert.All(lines, line => Assert.InRange(library.Clip(line).LengthSeconds, 1f, 4f));
    }
}
