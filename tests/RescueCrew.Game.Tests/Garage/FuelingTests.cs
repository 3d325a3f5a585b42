/*
 * Fuels four vehicles by scripted play and checks which scene opens next: the ambulance, with its
 * flag set, goes straight to the selected mission, the others to the character selection. The
 * finished mark must be stored under the number of the vehicle that was fueled.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.Tests.Garage;

public class FuelingTests
{
    [Theory]
    [InlineData(MissionLines.FireTruck, false, SceneNames.CharacterSelection)]
    [InlineData(MissionLines.Helicopter, false, SceneNames.CharacterSelection)]
    [InlineData(MissionLines.Ambulance, true, SceneNames.AmCarAccident1)]
    [InlineData(MissionLines.TowTruck, false, SceneNames.CharacterSelection)]
    public void A_child_fuels_every_vehicle_and_the_loop_goes_on_to_its_mission(int vehicle, bool ambulance, string next)
    {
        var game = new TestGame();
        GameManager state = GameManager.Instance;
        (state.selectedVehicle, state.Ambulancelevels, state.selectedLevelName) = (vehicle, ambulance, SceneNames.AmCarAccident1);
        game.StartAt(SceneNames.Fueling);

        FuelingPlay.Play(game.Driver);
        game.Driver.WaitForScene(next, timeoutSeconds: 10f);

        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasPlayedFuelingNumber + vehicle));
    }
}
