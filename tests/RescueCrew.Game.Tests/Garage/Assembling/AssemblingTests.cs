/*
 * Plays the car assembling scene and checks that each vehicle can be built, that the machines work
 * a fitted part properly and that the skip stays out of reach of a playing hand. The tests set
 * SelectedVehicle before StartAt, because the scene lays out its tray and places for that vehicle.
 * Those that look inside then take the CarAssembling component and pair its two lists by index:
 * the tray slot at i holds the item for the vehicle part at i.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Tests.Kits.Driving;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Garage.Assembling;

public class AssemblingTests
{
    /// <summary>
    /// Taken from VehicleKinds, so a vehicle added there is tested here as well.
    /// </summary>
    public static TheoryData<int> EveryVehicle => [.. VehicleKinds.All.Select(k => k.Number)];

    [Theory]
    [MemberData(nameof(EveryVehicle))]
    public void A_child_builds_every_vehicle_from_its_tray_in_any_order_and_it_drives_off_to_fueling(int vehicle)
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = vehicle;
        game.StartAt(SceneNames.CarAssembling);

        AssemblingPlay.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.Fueling, timeoutSeconds: 20f);

        // A finished build is stored twice: under a key ending in the vehicle's number, and under
        // one shared by all vehicles.
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasPlayedAssemblingNumber + vehicle));
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasPlayedAssembling));
    }

    [Theory]
    [MemberData(nameof(EveryVehicle))]
    public void Every_dot_of_the_seam_lights_up_as_the_welding_torch_runs_along_it(int vehicle)
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = vehicle;
        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(0.5f);
        CarAssembling assembling = game.Driver.Get<CarAssembling>();
        // Finds the first part whose first child is the welding group; the child count is tested
        // first because a part may have no children. If no part matches, the index is -1 and the
        // lookup below throws.
        int welded = assembling.CurrentVehicleParts.FindIndex(p => p.Transform.ChildCount > 0 && p.Transform.GetChild(0).SceneObject.Name == CarAssembling.WeldingGroup);
        SceneObject torch = assembling.WeldingMachine!;
        List<Image> dots = [.. assembling.CurrentVehicleParts[welded].Transform.GetChild(0).Children.Select(d => d.SceneObject.GetComponent<Image>()!)];
        // The checks on the dots would pass on an empty list, so there must be some, and they must
        // start dark.
        Assert.NotEmpty(dots);
        Assert.DoesNotContain(dots, d => d.Enabled);

        SceneObject item = assembling.CurrentGridParts[welded].Transform.GetChild(0).SceneObject;
        game.Driver.DragOver(item.Name, [assembling.CurrentVehicleParts[welded]]);
        // The wait for the torch to appear comes first, since the wait for it to vanish would
        // otherwise be met at once, before any welding.
        game.Driver.RunUntil(() => torch.ActiveSelf, "the welding torch to come");
        game.Driver.RunUntil(() => !torch.ActiveSelf, "the welding torch to finish the seam");

        Assert.All(dots, d => Assert.True(d.Enabled, $"{d.SceneObject.Name} at {d.Transform.LocalPosition} stayed dark"));
    }

    /// <summary>
    /// The two rows expect different endings: welding plays its sound once and its waypoints are
    /// hidden afterwards, while screwing plays three times and leaves them showing.
    /// </summary>
    [Theory]
    [InlineData(0, "WeldingTorch", "welding", 1, false)]
    [InlineData(1, "PowerScrewdriver", "screwing", 3, true)]
    public void A_fitted_part_is_worked_along_its_seam_by_its_machine_while_the_tray_waits(int part, string machine, string sound, int plays, bool waypointsStay)
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = MissionLines.Ambulance;
        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(0.5f);
        CarAssembling assembling = game.Driver.Get<CarAssembling>();
        // The items of the other slots, gathered before the drag while each is still in its tray
        // slot.
        List<ItemDragDrop> waiting = [.. assembling.CurrentGridParts.Where((_, i) => i != part).Select(s => s.Transform.GetChild(0).SceneObject.GetComponent<ItemDragDrop>()!)];
        Transform seam = assembling.CurrentVehicleParts[part].Transform.GetChild(0);
        int framesWorking = 0;
        // The tray is checked during the work from inside the callback; the count of frames proves
        // later that the machine was seen at all and the check really ran.
        GameDriver driver = game.DriverWatching(() =>
        {
            if (game.Driver.IsShown(machine))
            {
                framesWorking++;
                Assert.All(waiting, item => Assert.False(item.IsDraggable));
            }
        });
        // Drops the sounds of the scene's start, so the count below holds only those of this part.
        game.Speakers.Clear();

        driver.DragOver(assembling.CurrentGridParts[part].Transform.GetChild(0).SceneObject.Name, [assembling.CurrentVehicleParts[part]]);
        driver.RunFor(3f);

        Assert.True(framesWorking > 0);
        Assert.False(game.Driver.IsShown(machine));
        Assert.Equal(plays, game.Speakers.Sounds.Count(s => s.Action == SoundAction.Play && s.Clip == sound));
        // Counts the waypoints in the expected state and requires that to be the full number, so a
        // single one left over fails the row.
        Assert.Equal(seam.ChildCount, seam.Children.Count(waypoint => waypoint.SceneObject.ActiveSelf == waypointsStay));
        Assert.All(waiting, item => Assert.True(item.IsDraggable));
    }

    [Theory]
    [MemberData(nameof(EveryVehicle))]
    public void On_a_second_visit_the_skip_button_stands_a_palm_away_from_the_tray_and_every_place(int vehicle)
    {
        // A small child's palm, the size of the smallest button.
        const float palm = 96f;
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = vehicle;
        game.StartAt(SceneNames.CarAssembling);
        // The second start is the second visit, on which the skip button is there to be found.
        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(0.5f);
        CarAssembling assembling = game.Driver.Get<CarAssembling>();
        Camera camera = Camera.Main(game.Engine)!;

        ScreenBox skip = ScreenBox.Of(camera, game.Driver.Find("NextButton").GetComponent<RectTransform>()!);
        // The button's box grown by a palm on each side, so touching it means being nearer than 96
        // on both axes. A box 90 to the right and 90 below still counts, though its corner is
        // about 127 away.
        var reach = new ScreenBox(skip.Left - palm, skip.Top - palm, skip.Right + palm, skip.Bottom + palm);
        // Single also requires that exactly one tray is active for the vehicle.
        SceneObject tray = assembling.AllGrids.Single(t => t.ActiveInHierarchy);
        Assert.All(assembling.CurrentGridParts.Concat(assembling.CurrentVehicleParts).Append(tray), touched =>
        {
            ScreenBox box = ScreenBox.Of(camera, touched.GetComponent<RectTransform>()!);
            Assert.False(reach.Overlaps(box), $"{touched.Name} at {box} is within a palm of the skip button at {skip}");
        });
    }
}
