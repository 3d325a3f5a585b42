/*
 * Checks what the garage scenes remember from visit to visit. Tests that need a second visit open
 * the scene twice in one `TestGame`, so the preferences and the reported events of the first visit
 * are still there. A played mark is stored soon after a scene opens and brings out the skip button
 * next time, while a finished mark belongs to one vehicle and must not come from skipping.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.LockerRoom;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Services;

namespace RescueCrew.Game.Tests.Garage;

public class GarageVisitTests
{
    [Theory]
    [InlineData(SceneNames.CarWash, PreferenceKeys.HasPlayedCarWash, PreferenceKeys.HasPlayedCarWashNumber, SceneNames.CarAssembling)]
    [InlineData(SceneNames.CarAssembling, PreferenceKeys.HasPlayedAssembling, PreferenceKeys.HasPlayedAssemblingNumber, SceneNames.Fueling)]
    [InlineData(SceneNames.Fueling, PreferenceKeys.HasPlayedFueling, PreferenceKeys.HasPlayedFuelingNumber, SceneNames.CharacterSelection)]
    public void The_skip_button_shows_only_from_the_second_visit_and_skipping_stores_no_finished_vehicle(
        string scene, string playedKey, string finishedKey, string next)
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedLevelName = SceneNames.FbCarAccident;
        game.StartAt(scene);
        game.Driver.RunFor(0.5f);
        Assert.False(game.Driver.IsShown("NextButton"));
        // Half a second of the first visit is enough to store the mark; the scene need not be
        // finished.
        Assert.Equal(1, game.Preferences.GetInt(playedKey));

        game.StartAt(scene);
        game.Driver.RunFor(2f);
        game.Driver.Tap("NextButton");
        game.Driver.WaitForScene(next, timeoutSeconds: 3f);

        // The key ends in the vehicle's number; zero means that no finished vehicle was stored.
        Assert.Equal(0, game.Preferences.GetInt(finishedKey + game.Engine.GameState.SelectedVehicle));
    }

    [Theory]
    [InlineData(SceneNames.CarWash, PreferenceKeys.VisitedCarWash, "CarWash")]
    [InlineData(SceneNames.CarAssembling, PreferenceKeys.VisitedAssembling, "Assembling")]
    public void A_garage_scene_reports_its_first_visit_once(string scene, string visitedKey, string visit)
    {
        var game = new TestGame();
        game.StartAt(scene);
        game.Driver.RunFor(0.5f);
        game.StartAt(scene);
        game.Driver.RunFor(0.5f);

        // The events of both visits are in the list, so a single match shows that the second visit
        // reported nothing.
        Assert.Single(game.Analytics.Events, e => e.Name == "OneTimeEvent" && e.Parameters.ContainsKey(visit));
        Assert.Equal(1, game.Preferences.GetInt(visitedKey));
    }

    [Fact]
    public void Fueling_reports_no_visit()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.Fueling);
        game.Driver.RunFor(0.5f);

        Assert.DoesNotContain(game.Analytics.Events, e => e.Name == "OneTimeEvent");
    }
}
