/*
 * Runs the whole game through TestGame and checks which network an ad break or rewarded video is
 * reported to, how failed loads are retried, and when the ad services hold back. A test builds a
 * game, starts it at a scene, lets game time pass so that ads can load, and then calls the
 * engine's ad manager directly. Results are read from the reported ads, the stored preferences and
 * the log lines. The waits between calls are part of each case, because loads, retries and running
 * videos advance as the driver runs.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Services;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Services;

public class AdsManagerTests
{
    [Fact]
    public void The_first_three_ad_breaks_of_an_installation_come_from_the_fallback_network_and_later_ones_from_mediation()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarAssembling);
        // Gives the first ads time to load; a break asked for earlier could find nothing ready.
        game.Driver.RunFor(1.5f);

        // Each break waits out its card and the reload of the next ad, as the scenes between breaks do.
        for (int i = 0; i < 5; i++)
        {
            game.Engine.Ads!.ShowInterstitial();
            game.Driver.RunFor(7f);
        }

        // The stored count starts at 0 and rises with each fallback break. Breaks 1 to 3 bring it
        // to 3; breaks 4 and 5 go to mediation and leave it at 3.
        Assert.Equal(
            ["Admob_Interstatial", "Admob_Interstatial", "Admob_Interstatial", "ApplovinMax_Interstitials", "ApplovinMax_Interstitials"],
            game.AdsReported);
        Assert.Equal(3, game.Preferences.GetInt(PreferenceKeys.AdmobCount));
    }

    [Fact]
    public void A_remote_configuration_without_a_threshold_sends_every_ad_break_to_mediation()
    {
        string folder = Directory.CreateTempSubdirectory("rescuecrew-remote").FullName;
        try
        {
            // The answer holds a key but no threshold, so the counter becomes 0 and the log gets
            // "Remote0". The stored count of 0 already matches it, and the very first break goes
            // to mediation.
            File.WriteAllText(Path.Combine(folder, "remote.json"), """{ "AdsTest": "a" }""");
            // The answer comes while the splash, which holds the remote fetcher, is still on screen.
            var game = new TestGame(SceneNames.Splash, dataFolder: folder);
            game.Driver.RunFor(1.8f);

            game.Engine.Ads!.ShowInterstitial();

            Assert.Equal(0, game.Engine.GameState.ManagerAdCounter);
            Assert.Equal(["ApplovinMax_Interstitials"], game.AdsReported);
            Assert.True(game.LogLines.Contains("Remote0"));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_threshold_below_the_stored_count_keeps_every_ad_break_on_the_fallback_network()
    {
        // Five fallback breaks are stored, above the threshold of 3. Mediation takes over when the
        // count equals the threshold, not when it has passed it: counts 5, 6 and 7 stay on the
        // fallback and the stored value ends at 8.
        var game = new TestGame(saved: [(PreferenceKeys.AdmobCount, 5)]);
        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(1.5f);

        for (int i = 0; i < 3; i++)
        {
            game.Engine.Ads!.ShowInterstitial();
            game.Driver.RunFor(7f);
        }

        Assert.Equal(["Admob_Interstatial", "Admob_Interstatial", "Admob_Interstatial"], game.AdsReported);
        Assert.Equal(8, game.Preferences.GetInt(PreferenceKeys.AdmobCount));
    }

    [Fact]
    public void When_mediation_has_nothing_ready_the_break_is_reported_as_the_fallback_networks()
    {
        var game = new TestGame(adjust: s => s with { HouseAds = s.HouseAds with { FailLoadsAlways = true } });
        game.StartAt(SceneNames.CarAssembling);
        // A threshold of 0 equals the fresh count of 0, so this break is meant for mediation. With
        // all loads failing it has nothing to show, and the report gets the "_OnMaxFail" ending
        // that tells this case from an ordinary fallback break.
        game.Engine.GameState.ManagerAdCounter = 0;

        game.Engine.Ads!.ShowInterstitial();

        Assert.Equal(["Admob_Interstatial_OnMaxFail"], game.AdsReported);
        Assert.True(game.LogLines.Contains("Interstitial is not loaded"));
    }

    /// <summary>
    /// Each row pairs the log line of a failed load with the line that opens a try, once for
    /// interstitials and once for rewarded videos.
    /// </summary>
    [Theory]
    [InlineData("Interstitial FailedToReceiveAd=>", "Interstitial loading start=>")]
    [InlineData("Rewarded Failed ToReceive with error code", "Rewarded loading start=>")]
    public void A_failed_load_is_tried_again_five_seconds_later(string failed, string loading)
    {
        var game = new TestGame(adjust: s => s with { HouseAds = s.HouseAds with { FailLoadsAlways = true } });
        game.StartAt(SceneNames.CarAssembling);
        int Logged(string start) => game.LogLines.Entries.Count(e => e.Message.StartsWith(start, StringComparison.Ordinal));
        // Stops at the failure itself, so the times below are measured from there and not from the
        // start of the load.
        game.Driver.RunUntil(() => Logged(failed) == 1, "the first load to fail", timeoutSeconds: 5f);

        // The two waits bracket the delay: after 4.9 seconds there is still one try, after 5.1
        // seconds there are two.
        game.Driver.RunFor(4.9f);
        Assert.Equal(1, Logged(loading));
        game.Driver.RunFor(0.2f);
        Assert.Equal(2, Logged(loading));
    }

    [Fact]
    public void Failed_loads_are_retried_three_times_and_then_left_alone()
    {
        var game = new TestGame(adjust: s => s with { HouseAds = s.HouseAds with { FailLoadsAlways = true } });
        game.StartAt(SceneNames.CarAssembling);

        // Three retries with five seconds before each take a little over 15 seconds; the rest of
        // the 30 would show a further try.
        game.Driver.RunFor(30f);

        // Four loading lines are the first load plus three retries. The request counter below
        // counts the retries alone, hence 3.
        Assert.Equal(4, game.LogLines.Entries.Count(e => e.Message == "Interstitial loading start=>"));
        Assert.Equal(4, game.LogLines.Entries.Count(e => e.Message == "Rewarded loading start=>"));
        Assert.Equal(3, game.Engine.Ads!.InterRequestTime);
    }

    [Fact]
    public void A_rewarded_video_answers_true_once_when_watched_and_false_when_closed_early()
    {
        // A new game for each outcome keeps the first video's loads and reports out of the second
        // case.
        foreach (bool closedEarly in new[] { false, true })
        {
            var game = new TestGame(adjust: s => s with { HouseAds = s.HouseAds with { RewardedClosedEarly = closedEarly } });
            game.StartAt(SceneNames.CarAssembling);
            game.Driver.RunFor(1.5f);
            var answers = new List<bool>();

            // The callback adds to a list, so a second answer to the same press would show up as a
            // second element.
            game.Engine.Ads!.ShowRewardedAd(answers.Add);
            game.Driver.RunFor(8f);

            Assert.Equal([!closedEarly], answers);
            Assert.Equal(["Max_rew"], game.AdsReported);
        }
    }

    [Fact]
    public void With_nothing_ready_the_rewarded_press_answers_false_and_the_fallback_video_sends_its_reward_as_a_message()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(1.5f);
        SceneObject receiver = game.Engine.CreateObject("Receiver");
        RewardReceiver reward = receiver.AddComponent<RewardReceiver>();
        // The fallback network hands out its reward by sending a message to this object, not
        // through the callback given to ShowRewardedAd.
        game.Engine.FallbackAds!.CallBackObject = receiver;
        var answers = new List<bool>();

        // The first video uses up the mediation service's ad; asked again at once, only the fallback has one.
        game.Engine.Ads!.ShowRewardedAd(answers.Add);
        game.Driver.RunUntil(() => answers.Count == 1, "the first video to end", timeoutSeconds: 8f);
        game.Driver.RunFor(0.2f);
        game.Engine.Ads!.ShowRewardedAd(answers.Add);
        game.Driver.RunFor(8f);

        // The second press answers false although the fallback video then plays and is rewarded.
        // That reward shows only in the receiver's count, so a caller can't rely on the callback
        // alone.
        Assert.Equal([true, false], answers);
        Assert.Equal(["Max_rew", "Admob_rew"], game.AdsReported);
        Assert.True(reward.Watched == 1, string.Join("\n", game.LogLines.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void Nothing_is_offered_before_the_mediation_service_is_ready()
    {
        var game = new TestGame(SceneNames.Splash);
        game.Driver.Frame();
        var answers = new List<bool>();

        game.Engine.Ads!.ShowRewardedAd(answers.Add);
        game.Engine.Ads!.ShowInterstitial();
        game.Driver.RunFor(1f);

        // Before mediation is ready the callback isn't called at all, not even with false, and the
        // interstitial leaves the stored count untouched.
        Assert.Empty(answers);
        Assert.Empty(game.AdsReported);
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.AdmobCount));
    }

    /// <summary>
    /// The limit includes 1024 megabytes: 1024 and 512 store the stop flag, 1025 leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(1024, 1)]
    [InlineData(1025, 0)]
    [InlineData(512, 1)]
    public void A_device_with_little_memory_switches_rewarded_videos_off_for_good(int megabytes, int adsStop)
    {
        var game = new TestGame(SceneNames.Splash, memoryMegabytes: megabytes);
        game.Driver.Frame();

        Assert.Equal(adsStop, game.Preferences.GetInt(PreferenceKeys.AdsStop));
    }

    [Fact]
    public void The_services_are_kept_once_across_scene_loads()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.MainMenu);
        AdsManager first = game.Engine.Ads!;

        game.Engine.Scenes.LoadScene(SceneNames.Splash);
        game.Driver.RunFor(3f);

        // Same catches a manager that was replaced on the way back to the splash; Single catches a
        // duplicate left beside the first.
        Assert.Same(first, game.Engine.Ads);
        Assert.Single(game.Engine.FindObjectsOfType<AdsManager>());
        Assert.Single(game.Engine.FindObjectsOfType<AmbulanceAnalytics>());
        Assert.Single(game.Engine.FindObjectsOfType<AdsIds>());
    }

    private sealed class RewardReceiver : Component
    {
        public int Watched { get; private set; }

        /// <summary>
        /// Reached by its name through the fallback's message, so renaming it would break the link
        /// without a compile error.
        /// </summary>
        public void VideoWatches() => Watched++;
    }
}
