/*
 * Plays the helicopter mission from its first frame into the car wash, once through the mission's
 * own play script and once through the demo. The first test attaches an observer to the driver,
 * then reads what the whole run left behind: ads, stored progress, analytics, sounds and errors.
 * The observer must be in place before play starts.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Missions.HelicopterRescue;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Game.Services;

namespace RescueCrew.Game.Tests.Missions.HelicopterRescue;

public class HelicopterKidsMissionTests
{
    [Fact]
    public void A_child_flies_to_each_child_lowers_the_ladder_and_after_the_tenth_the_car_wash_follows_one_ad_break_later()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.FbHelicopterKids);
        int adsBefore = game.AdsReported.Count;
        var skipShownAt = new List<int>();
        var driver = game.DriverWatching(() =>
        {
            if (game.Scene == SceneNames.FbHelicopterKids && game.Engine.Find("NextButton") != null)
            {
                // Records the rescue count whenever the skip button exists, so the smallest entry
                // tells when it first appeared.
                skipShownAt.Add(game.Engine.FindObjectOfType<HelicopterRescueMission>()!.Kids!.Count);
            }
        });

        HelicopterRescuePlay.Play(driver);
        driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 5f);

        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
        Assert.Equal(5, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
        // Min throws on an empty list, so this also fails if the button never came.
        Assert.Equal(5, skipShownAt.Min());
        Assert.Contains(game.Analytics.Events, e => e.Name == "FBLevel" && e.Parameters.ContainsKey("5"));
        List<string> heard = [.. game.Speakers.AudiblePlays];
        // Keeps only the counting clips in the order heard, so a missing, repeated or swapped
        // number fails.
        Assert.Equal(HelicopterLines.Counting, heard.Where(HelicopterLines.Counting.Contains));
        Assert.Contains(HelicopterLines.FlyToTheChildren, heard);
        Assert.Contains(HelicopterLines.LowerTheLadder, heard);
        Assert.Contains("helicopter", heard);
        Assert.False(game.LogLines.Contains("is missing"), "a sound the mission asks for is missing");
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Fact]
    public void Started_at_the_mission_from_the_command_line_the_demo_plays_it_through_to_the_car_wash()
    {
        var game = new TestGame(firstScene: SceneNames.FbHelicopterKids);

        Demo.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 5f);

        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
