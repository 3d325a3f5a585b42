/*
 * Plays the whole car transporter level and checks that it is cleared with both jeeps counted at
 * each stage, and that the game then returns to the main menu.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Game.Transporter;

namespace RescueCrew.Game.Tests.Transporter;

public class CarTransporterTests
{
    [Fact]
    public void A_child_loads_both_jeeps_drives_the_truck_and_parks_the_jeeps_in_the_final_garage()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarTransporter);

        CarTransporterPlay.Play(game.Driver);
        game.Driver.RunUntil(() => game.LogLines.Contains(Level.ClearedMessage), "the level to be cleared", timeoutSeconds: 10f);
        Level level = game.Driver.Get<Level>();
        // Read before waiting for the main menu, while the level can still be found.
        Assert.Equal((2, 2), (level.carCounter, level.carCounterFinalGarage));

        game.Driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 10f);
    }
}
