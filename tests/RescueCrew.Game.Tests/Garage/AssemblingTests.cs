using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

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

    [Theory]
    [InlineData(MissionLines.FireTruck)]
    [InlineData(MissionLines.Helicopter)]
    [InlineData(MissionLines.Ambulance)]
    [InlineData(MissionLines.TowTruck)]
    public void Every_dot_of_the_seam_lights_up_as_the_welding_torch_runs_along_it(int vehicle)
    {
        var game = new TestGame();
        GameManager.Instance.selectedVehicle = vehicle;
        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(0.5f);
        CarAssembling assembling = game.Driver.Get<CarAssembling>();
        int welded = assembling.cur_vehicleParts.FindIndex(p => p.Transform.ChildCount > 0 && p.Transform.GetChild(0).SceneObject.Name == CarAssembling.WeldingGroup);
        SceneObject torch = assembling.weldingMachine!;
        List<Image> dots = [.. assembling.cur_vehicleParts[welded].Transform.GetChild(0).Children.Select(d => d.SceneObject.GetComponent<Image>()!)];
        Assert.NotEmpty(dots);
        Assert.DoesNotContain(dots, d => d.Enabled);

        SceneObject item = assembling.cur_gridParts[welded].Transform.GetChild(0).SceneObject;
        game.Driver.DragOver(item.Name, [assembling.cur_vehicleParts[welded]]);
        game.Driver.RunUntil(() => torch.ActiveSelf, "the welding torch to come");
        game.Driver.RunUntil(() => !torch.ActiveSelf, "the welding torch to finish the seam");

        Assert.All(dots, d => Assert.True(d.Enabled, $"{d.SceneObject.Name} at {d.Transform.LocalPosition} stayed dark"));
    }
}
