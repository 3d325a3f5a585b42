/*
 * Plays the car fire mission from a saved progress to the car wash, then checks the progress, the
 * ad and the analytics event. The vehicle and level are written into the game state before the
 * scene starts, in place of the menu taps that would choose them.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Missions.BurningCar;
using RescueCrew.Game.Services;

namespace RescueCrew.Game.Tests.Missions.BurningCar;

public class FbCarAccidentTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void A_child_puts_the_car_fire_out_and_the_loop_goes_on_to_the_car_wash_with_one_ad_break(int clearedBefore, int clearedAfter)
    {
        var game = new TestGame(saved: [(PreferenceKeys.FireBrigadeLevelCleared, clearedBefore)]);
        GameManager state = game.Engine.GameState;
        (state.SelectedVehicle, state.Ambulancelevels, state.SelectedLevelName) = (MissionLines.FireTruck, false, SceneNames.FbCarAccident);
        game.StartAt(SceneNames.FbCarAccident);

        BurningCarPlay.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 10f);

        // Progress only rises: 0 becomes 1, but a child already at 3 stays at 3.
        Assert.Equal(clearedAfter, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
        Assert.Single(game.AdsReported);
        Assert.Contains(game.Analytics.Events, e => e.Name == "FBLevel" && e.Parameters.ContainsKey("1"));
    }
}
