/*
 * Plays the whole car transporter level through CarTransporterPlay, then checks the cleared
 * message in the log, the two jeep counters and the return to the main menu.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Missions.CarTransporter;

namespace RescueCrew.Game.Tests.Missions.CarTransporter;

public class CarTransporterTests
{
    [Fact]
    public void A_child_loads_both_jeeps_drives_the_truck_and_parks_the_jeeps_in_the_final_garage()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarTransporter);

        CarTransporterPlay.Play(game.Driver);
        game.Driver.RunUntil(() => game.LogLines.Contains(CarTransporterMission.ClearedMessage), "the level to be cleared", timeoutSeconds: 10f);
        // The counters are read before the wait for the menu, because the mission belongs to the
        // level's scene.
        CarTransporterMission level = game.Driver.Get<CarTransporterMission>();
        Assert.Equal((2, 2), (level.CarCounter, level.CarCounterFinalGarage));

        game.Driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 10f);
    }
}
