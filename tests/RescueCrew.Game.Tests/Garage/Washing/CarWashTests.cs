/*
 * Plays the whole car wash once for each of four vehicles and checks what it hands on: the played
 * flags in the preferences, the assembling scene and a new mission in the game state.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Washing;

namespace RescueCrew.Game.Tests.Garage.Washing;

public class CarWashTests
{
    [Theory]
    [InlineData(MissionLines.FireTruck, false, SceneNames.FbCarAccident)]
    [InlineData(MissionLines.Helicopter, false, SceneNames.FbHelicopterKids)]
    [InlineData(MissionLines.Ambulance, true, SceneNames.AmCarAccident1)]
    [InlineData(MissionLines.TowTruck, false, SceneNames.FbTowTruck)]
    public void A_child_washes_every_vehicle_in_five_steps_and_the_loop_goes_on_to_the_next_mission(int vehicle, bool ambulance, string level)
    {
        var game = new TestGame();
        // Set before the scene starts, so that the wash opens with the vehicle and mission of the
        // row.
        GameManager state = game.Engine.GameState;
        (state.SelectedVehicle, state.Ambulancelevels, state.SelectedLevelName, state.SurgeryNumber) = (vehicle, ambulance, level, 0);
        game.StartAt(SceneNames.CarWash);

        CarWashPlay.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.CarAssembling, timeoutSeconds: 15f);

        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasPlayedCarWashNumber + vehicle));
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasPlayedCarWash));
        // Only a change of mission is required here; which one comes next is left open.
        Assert.NotEqual(level, state.SelectedLevelName);
    }
}
