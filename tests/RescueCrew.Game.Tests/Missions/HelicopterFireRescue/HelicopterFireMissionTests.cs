/*
 * Plays the helicopter fire mission in one run, from the lake to the car wash, and checks what it
 * leaves behind: one ad report, the stored level, an analytics event, the spoken lines and a log
 * without missing sounds. While the play runs, a watcher notes the fire count whenever the skip
 * button is found, so the test can tell afterwards when it first appeared.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Missions.HelicopterFireRescue;
using RescueCrew.Game.Missions.HelicopterRescue;
using RescueCrew.Game.Services;

namespace RescueCrew.Game.Tests.Missions.HelicopterFireRescue;

public class HelicopterFireMissionTests
{
    [Fact]
    public void A_child_fills_the_bag_at_the_lake_puts_out_every_fire_and_after_the_tenth_the_car_wash_follows_one_ad_break_later()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.FbHelicopterFireRescue);
        int adsBefore = game.AdsReported.Count;
        var skipShownAt = new List<int>();
        var driver = game.DriverWatching(() =>
        {
            // The scene is checked too, so a button of the same name in the car wash is not
            // counted.
            if (game.Scene == SceneNames.FbHelicopterFireRescue && game.Engine.Find("NextButton") != null)
            {
                skipShownAt.Add(game.Engine.FindObjectOfType<HelicopterFireCounter>(includeInactive: true)!.Count);
            }
        });

        HelicopterFireRescuePlay.Play(driver);
        driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 5f);

        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
        Assert.Equal(6, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
        Assert.Equal(5, skipShownAt.Min());
        Assert.Contains(game.Analytics.Events, e => e.Name == "FBLevel" && e.Parameters.ContainsKey("6"));
        List<string> heard = [.. game.Speakers.AudiblePlays];
        // Filtering keeps the order heard, so a counting line left out, repeated or out of turn
        // fails here.
        Assert.Equal(HelicopterLines.Counting, heard.Where(HelicopterLines.Counting.Contains));
        Assert.Contains(HelicopterFireLines.FlyToTheLake, heard);
        Assert.Contains(HelicopterFireLines.DropTheWater, heard);
        Assert.False(game.LogLines.Contains("is missing"), "a sound the mission asks for is missing");
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
