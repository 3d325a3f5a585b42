/*
 * Assembles four vehicles, one fresh game for each, and expects the game to move on to fueling
 * without further input. It also expects two stored marks, one under the vehicle's own number and
 * one for the scene as a whole.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.Tests.Garage;

public class AssemblingTests
{
    [Theory]
    [InlineData(MissionLines.FireTruck)]
    [InlineData(MissionLines.Helicopter)]
    [InlineData(MissionLines.Ambulance)]
    [InlineData(MissionLines.TowTruck)]
    public void A_child_builds_every_vehicle_from_its_tray_in_any_order_and_it_drives_off_to_fueling(int vehicle)
    {
        var game = new TestGame();
        GameManager.Instance.selectedVehicle = vehicle;
        game.StartAt(SceneNames.CarAssembling);

        AssemblingPlay.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.Fueling, timeoutSeconds: 20f);

        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasPlayedAssemblingNumber + vehicle));
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasPlayedAssembling));
    }
}
