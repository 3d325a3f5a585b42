/*
 * Opens scenes as the child sees them and checks that the corner buttons don't cover the parts
 * tray, the mission cards or the boy. Both tests measure screen rectangles with OnScreen.Rect and
 * compare them in AssertApart.
 */
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Shell;

/// <summary>The buttons in the screen's corners stand on plain background, never on what the child plays with.</summary>
public class CornerButtonTests
{
    [Theory]
    [InlineData(MissionLines.FireTruck)]
    [InlineData(MissionLines.Helicopter)]
    [InlineData(MissionLines.Ambulance)]
    [InlineData(MissionLines.TowTruck)]
    public void The_parts_tray_lies_between_the_menu_button_and_the_skip_button(int vehicle)
    {
        var game = new TestGame(saved: [(PreferenceKeys.HasPlayedAssembling, 1)]);
        game.Engine.GameState.SelectedVehicle = vehicle;
        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(1f);

        // Exactly one tray may be active, the one for the selected vehicle; Single fails on none
        // as well as on two.
        SceneObject tray = Assert.Single(game.Driver.Find("Trays").Transform.Children, t => t.SceneObject.ActiveSelf).SceneObject;
        Assert.All(["MenuButton", "NextButton", "HomeButton", "BackButton"], corner => AssertApart(game, corner, tray));
    }

    /// <summary>
    /// The second value is the number of mission cards in the scene, looked up as Mission1 up to
    /// that number.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.FireBrigadeSelection, 6)]
    [InlineData(SceneNames.AmbulanceSelection, 4)]
    public void The_mission_cards_and_the_boy_keep_clear_of_the_home_button(string scene, int missions)
    {
        var game = new TestGame();
        game.StartAt(scene);

        Assert.All([.. Enumerable.Range(1, missions).Select(n => game.Driver.Find($"Mission{n}")), game.Driver.Find("boy")], o => AssertApart(game, "HomeButton", o));
    }

    private static void AssertApart(TestGame game, string corner, SceneObject other)
    {
        (Vector2 min, Vector2 max) a = OnScreen.Rect(game.Driver, game.Driver.Find(corner)), b = OnScreen.Rect(game.Driver, other);
        // Boxes overlap only if their ranges cross on both axes. The comparisons are strict, so a
        // button ending at X 120 beside a card starting at X 120 passes.
        bool overlap = a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
        Assert.False(overlap, $"{corner} at {a} lies over {other.Name} at {b}");
    }
}
