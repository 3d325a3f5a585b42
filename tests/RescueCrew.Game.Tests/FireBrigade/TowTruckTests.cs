/*
 * Plays the tow truck mission through the driver and checks the move to the car wash, the saved
 * progress, the ad count and an error-free log.
 */
using RescueCrew.Game.FireBrigade;
using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.Tests.FireBrigade;

public class TowTruckTests
{
    [Fact]
    public void A_child_tows_both_cars_to_the_end_of_the_road_and_goes_on_to_the_car_wash_after_one_ad_break()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.FbTowTruck);
        // Counted after the start, so that only breaks reported during play matter.
        int adsBefore = game.AdsReported.Count;

        TowTruckPlay.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 10f);

        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
        Assert.Equal(TowTruckScene.MissionCleared, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
