/*
 * Plays both burning street scenes through to the car wash with the same script and checks what is
 * saved and reported. The game state is filled in before the scene starts, as no menu is passed
 * through. The mission number in the event belongs to the scene, not to the saved progress.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Missions.BurningStreet;
using RescueCrew.Game.Services;

namespace RescueCrew.Game.Tests.Missions.BurningStreet;

public class FbBuildingsTests
{
    [Theory]
    [InlineData(SceneNames.FbBuildingsRescue, 1, 2, "2")]
    [InlineData(SceneNames.FbBuildingsRescue, 3, 3, "2")]
    [InlineData(SceneNames.FbBuildingsKidsRescue, 2, 3, "3")]
    public void A_child_puts_out_every_fire_and_brings_every_child_down_and_the_loop_goes_on_to_the_car_wash(string scene, int clearedBefore, int clearedAfter, string mission)
    {
        var game = new TestGame(saved: [(PreferenceKeys.FireBrigadeLevelCleared, clearedBefore)]);
        GameManager state = game.Engine.GameState;
        (state.SelectedVehicle, state.Ambulancelevels, state.SelectedLevelName) = (MissionLines.FireTruck, false, scene);
        game.StartAt(scene);

        BurningStreetPlay.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 10f);

        // Replaying the second mission with 3 cleared keeps 3; from 1 it rises to 2.
        Assert.Equal(clearedAfter, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
        Assert.Single(game.AdsReported);
        Assert.Contains(game.Analytics.Events, e => e.Name == "FBLevel" && e.Parameters.ContainsKey(mission));
    }
}
