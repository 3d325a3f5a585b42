/*
 * Plays five missions from start to end and checks one look of DrivingLooks in each play. Cases
 * pairs every scene and its vehicle with every look by name; the test sets the game state, starts
 * the scene, plays it through the watching driver and then asks for what the look found.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>The driving display and camera in the missions, watched at every frame of each mission's play.</summary>
public class MissionDrivingViewTests
{
    /// <summary>
    /// Holds makers of looks, not finished ones: two of them count frames between calls, so each
    /// play needs its own.
    /// </summary>
    private static readonly (string Name, Func<Engine, Func<Camera, string?>> Look)[] Looks =
    [
        ("the driven vehicle stays between the controls", DrivingLooks.VehicleBetweenTheControls),
        ("the ground shows along the bottom", DrivingLooks.GroundAlongTheBottom),
        ("a standing vehicle reads 0", DrivingLooks.StandingVehicleReadsZero),
    ];

    public static TheoryData<string, int, string> Cases()
    {
        var cases = new TheoryData<string, int, string>();
        foreach ((string scene, int vehicle) in new[]
        {
            (SceneNames.AmCarAccident1, MissionLines.Ambulance), (SceneNames.AmCarAccident2, MissionLines.Ambulance),
            (SceneNames.FbCarAccident, MissionLines.FireTruck), (SceneNames.FbBuildingsRescue, MissionLines.FireTruck),
            (SceneNames.FbTowTruck, MissionLines.TowTruck),
        })
        {
            foreach ((string name, _) in Looks)
            {
                cases.Add(scene, vehicle, name);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_looks_wrong_while_the_child_drives_the_mission(string scene, int vehicle, string look)
    {
        var game = new TestGame();
        // The vehicle and level are chosen before StartAt, so the scene starts with them in place.
        GameManager state = game.Engine.GameState;
        (state.SelectedVehicle, state.SelectedLevelName, state.Ambulancelevels) = (vehicle, scene, vehicle == MissionLines.Ambulance);
        game.StartAt(scene);
        var play = new WatchedPlay(game, Looks.Where(l => l.Name == look));

        // The play must go through play.Driver, the driver of the watched play, for the look to
        // see its frames.
        ScenePlay.PlayThrough(play.Driver);

        play.AssertNothingWrongIn(look);
    }
}
