/*
 * Plays driving scenes and fails if a control hides something the child must see. Both tests open
 * the scene first, wrap the game in a WatchedPlay carrying the NothingUnderTheControls look, act
 * through play.Driver, and at the end ask for the faults gathered under Look. Only frames stepped
 * by play.Driver reach the look, so input must go through it.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.BurningStreet;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>The driving display leaves in sight what the child drives to, watched at every frame of each driving scene's play.</summary>
public class UncoveredViewTests
{
    /// <summary>
    /// Serves as the key under which faults are stored and read back; AssertNothingWrongIn throws
    /// for a name that was not registered.
    /// </summary>
    private const string Look = "nothing the child must see lies under the controls";

    [Theory]
    [InlineData(SceneNames.AmCarAccident1, MissionLines.Ambulance)]
    [InlineData(SceneNames.AmCarAccident2, MissionLines.Ambulance)]
    [InlineData(SceneNames.FbCarAccident, MissionLines.FireTruck)]
    [InlineData(SceneNames.FbBuildingsRescue, MissionLines.FireTruck)]
    [InlineData(SceneNames.FbBuildingsKidsRescue, MissionLines.FireTruck)]
    [InlineData(SceneNames.FbTowTruck, MissionLines.TowTruck)]
    [InlineData(SceneNames.Fueling, MissionLines.FireTruck)]
    public void No_control_covers_a_fire_a_window_a_mark_or_a_goal(string scene, int vehicle)
    {
        var game = new TestGame();
        GameManager state = game.Engine.GameState;
        (state.SelectedVehicle, state.SelectedLevelName, state.Ambulancelevels) = (vehicle, scene, vehicle == MissionLines.Ambulance);
        game.StartAt(scene);
        // Built after StartAt, because WatchedPlay remembers the scene open at this moment and
        // skips the frames of any other.
        var play = new WatchedPlay(game, [(Look, ThingsToSee.NothingUnderTheControls)]);

        ScenePlay.PlayThrough(play.Driver);

        play.AssertNothingWrongIn(Look);
    }

    [Fact]
    public void The_fires_of_a_house_passed_by_show_beside_the_gear_panel()
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = MissionLines.FireTruck;
        game.StartAt(SceneNames.FbBuildingsRescue);
        var play = new WatchedPlay(game, [(Look, ThingsToSee.NothingUnderTheControls)]);
        GameDriver driver = play.Driver;
        CarController truck = driver.Get<BurningStreetMission>().FireTruck!;

        // On past the first house, still burning, and stop with it at the left of the screen.
        driver.HoldUntil("GasPedal", () => truck.Transform.Position.X > 14f, "the truck to pass the first house", timeoutSeconds: 30f);
        driver.HoldUntil("BrakePedal", () => MathF.Abs(truck.Speed) < 0.02f, "the truck to stop", timeoutSeconds: 10f);
        // Another second standing still, so the look also judges frames with the truck at rest.
        driver.RunFor(1f);

        play.AssertNothingWrongIn(Look);
    }
}
