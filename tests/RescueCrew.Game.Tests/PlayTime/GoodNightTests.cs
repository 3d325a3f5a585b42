/*
 * Tests the end of the day's play time: when the limit is used up the scene under way goes on, and
 * the next scene change leads to the good night scene instead. The tests do not play for a quarter
 * of an hour; they add seconds straight to the clock's ledger and then cause a scene change.
 * AtGoodNight brings a game to that scene for the tests that begin there. From it only a grown-up
 * who passes the gate gets back to the main menu, with extra minutes.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Fueling;
using RescueCrew.Game.Parents;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Game.PlayTime;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.PlayTime;

public class GoodNightTests
{
    /// <summary>
    /// In minutes, as the preference stores it; the ledger counts seconds, hence the factor of 60
    /// below.
    /// </summary>
    private const int Limit = 15;

    [Fact]
    public void The_limit_runs_out_mid_scene_the_scene_is_finished_and_the_good_night_comes_instead_of_the_next()
    {
        var game = new TestGame(saved: [(PreferenceKeys.PrivacyPolicy, 1), (PreferenceKeys.ParentsPlayLimitMinutes, Limit)]);
        PlayTimeClock clock = PlayTimeClock.Of(game.Engine)!;
        var scenes = new List<string>();
        string? sceneWhenTimeRanOut = null;
        GameDriver driver = game.DriverWatching(() =>
        {
            // A scene is noted only when it differs from the last one, so the list holds the order
            // of scenes and not one entry per call.
            if (scenes.Count == 0 || scenes[^1] != game.Scene)
            {
                scenes.Add(game.Scene);
            }

            // While time is left the right side is null and is tried again at the next call. The
            // first scene found with the time up then stays.
            sceneWhenTimeRanOut ??= clock.TimeIsUp ? game.Scene : null;
        });
        driver.Engine.GameState.SelectedVehicle = MissionLines.FireTruck;
        game.StartAt(SceneNames.Fueling);
        // Leaves two seconds whatever the start has used: after 1.5 seconds of play, 900 - 1.5 - 2
        // = 896.5 are added, which makes 898. The limit then runs out early in the fueling.
        clock.Ledger.Count((Limit * 60) - clock.Ledger.SecondsToday - 2);
        // Drops what was noted while the game started. The watcher finds the list empty and notes
        // the fueling scene again as the first.
        scenes.Clear();

        FuelingPlay.Play(driver);
        driver.WaitForScene(SceneNames.GoodNight, timeoutSeconds: 20f);

        Assert.Equal(SceneNames.Fueling, sceneWhenTimeRanOut);
        Assert.Equal([SceneNames.Fueling, SceneNames.GoodNight], scenes);
        Assert.True(game.LogLines.Contains("good night instead of 'CharacterSelection'"));
    }

    [Fact]
    public void With_no_limit_or_time_left_the_chain_goes_on_as_ever()
    {
        var game = new TestGame(saved: [(PreferenceKeys.PrivacyPolicy, 1), (PreferenceKeys.ParentsPlayLimitMinutes, Limit)]);
        game.StartAt(SceneNames.MainMenu);
        PlayTimeClock clock = PlayTimeClock.Of(game.Engine)!;
        // At most 30 seconds are left now, which must still be enough to let a scene change
        // through.
        clock.Ledger.Count((Limit * 60) - 30);

        game.Driver.Tap("AmbulanceButton");
        Assert.Equal(SceneNames.AmbulanceSelection, game.Scene);

        // These 60 seconds go past the limit. Setting the limit to 0 straight after must lift it,
        // though the ledger keeps its count.
        clock.Ledger.Count(60);
        game.Preferences.SetInt(PreferenceKeys.ParentsPlayLimitMinutes, 0);
        game.Driver.Tap("HomeButton");
        // An ad may stand between the tap and the menu, so it is closed before the wait.
        AdBreaks.CloseAnyAd(game.Driver);
        game.Driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 2f);
    }

    [Fact]
    public void The_good_night_scene_sings_says_goodbye_and_refuses_every_child_input()
    {
        TestGame game = AtGoodNight();
        game.Driver.RunFor(2f);
        Assert.Contains("lullaby", game.Speakers.AudiblePlays);
        Assert.Contains("say_time_to_rest", game.Speakers.AudiblePlays);
        // A reload of the same scene would not show in its name, so the number of loads is kept as
        // well. The sounds are cleared next, so that the click check at the end hears only the
        // child's input.
        int loads = game.Engine.Scenes.LoadCount;
        game.Speakers.Clear();

        // A child's hand all over the screen, everywhere but the grown-ups' corner, then the keys.
        Vector2 padlock = game.Driver.ScreenPointOf(game.Driver.Find("ParentsButton"));
        for (float x = 40f; x < ViewScreen.DesignWidth; x += 80f)
        {
            for (float y = 40f; y < ViewScreen.DesignHeight; y += 80f)
            {
                var at = new Vector2(x, y);
                // Touches that begin within 90 units of the padlock are left out, since that
                // button is meant to answer and would open the gate.
                if (Vector2.Distance(at, padlock) > 90f)
                {
                    Touch(game, at, at + new Vector2(60f, 30f));
                }
            }
        }

        // Each key is held for three frames and let go for one, so both the press and the release
        // reach the scene.
        foreach (GameKey key in Enum.GetValues<GameKey>())
        {
            game.Engine.Keys.Report(key, isHeld: true);
            game.Driver.Frames(3);
            game.Engine.Keys.Report(key, isHeld: false);
            game.Driver.Frame();
        }

        Assert.Equal(SceneNames.GoodNight, game.Scene);
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
        Assert.False(game.Driver.IsShown(ParentalGate.ObjectName));
        Assert.DoesNotContain(game.Speakers.AudiblePlays, clip => clip.StartsWith("click", StringComparison.Ordinal));
    }

    [Fact]
    public void A_grown_up_through_the_gate_adds_a_quarter_of_an_hour_and_the_next_scene_change_after_it_is_good_night_again()
    {
        TestGame game = AtGoodNight();
        PlayTimeClock clock = PlayTimeClock.Of(game.Engine)!;
        double asleep = clock.Ledger.SecondsToday;

        game.Driver.Tap("ParentsButton");
        ParentalGatePlay.Fail(game.Driver);
        // Forty seconds in the good night must add nothing to the day, so the ledger is compared
        // exactly and not within a range.
        game.Driver.RunFor(40f);
        Assert.Equal((SceneNames.GoodNight, 0, asleep), (game.Scene, clock.Ledger.ExtraSecondsToday, clock.Ledger.SecondsToday));

        game.Driver.Tap("ParentsButton");
        ParentalGatePlay.Pass(game.Driver);
        game.Driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 1f);
        // The day stood ten seconds over the limit. Extra minutes added to the limit alone would
        // leave ten seconds too few and miss this range, so the overrun must not be taken from
        // them.
        Assert.InRange(clock.SecondsLeft, (PlayTimeLimit.ExtraMinutes * 60) - 1, PlayTimeLimit.ExtraMinutes * 60);

        game.Driver.RunFor(1.5f);
        // Uses up exactly what is left. The menu stays until the tap, as the time is looked at
        // when the scene changes.
        clock.Ledger.Count(clock.SecondsLeft);
        game.Driver.Tap("PlayButton");
        Assert.Equal(SceneNames.GoodNight, game.Scene);
    }

    private static TestGame AtGoodNight()
    {
        var game = new TestGame(saved: [(PreferenceKeys.PrivacyPolicy, 1), (PreferenceKeys.ParentsPlayLimitMinutes, Limit)]);
        game.StartAt(SceneNames.MainMenu);
        // The scene under way ran ten seconds over the limit.
        PlayTimeClock.Of(game.Engine)!.Ledger.Count((Limit * 60) + 10);
        game.Driver.Tap("PlayButton");
        Assert.Equal(SceneNames.GoodNight, game.Scene);
        return game;
    }

    /// <summary>
    /// Each step has a frame of its own, so that the game sees a press, a drag and a release and
    /// not only the last state.
    /// </summary>
    private static void Touch(TestGame game, Vector2 from, Vector2 to)
    {
        game.Engine.Pointer.Press(from);
        game.Driver.Frame();
        game.Engine.Pointer.Move(to);
        game.Driver.Frame();
        game.Engine.Pointer.Release(to);
        game.Driver.Frame();
    }
}
