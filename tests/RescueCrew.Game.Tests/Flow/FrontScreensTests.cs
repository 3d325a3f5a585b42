using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Parents;
using RescueCrew.Game.PlayTime;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Services;
using RescueCrew.Game.Sound;
using RescueCrew.Services;

namespace RescueCrew.Game.Tests.Flow;

public class FrontScreensTests
{
    [Fact]
    public void A_fresh_install_shows_the_consent_popup_and_waits_for_the_grown_up()
    {
        var game = new TestGame();

        // Ten seconds is far longer than the splash lasts, so a popup that closed by itself would
        // be noticed.
        game.Driver.RunFor(10f);

        Assert.Equal(SceneNames.PrivacyConsent, game.Scene);
        Assert.True(game.Driver.IsShown("PrivacyPopup"));
        Assert.True(game.Driver.IsShown("AcceptButton"));
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.PrivacyPolicy));
    }

    [Fact]
    public void Accepting_remembers_the_consent_and_the_splash_leads_to_the_main_menu_after_two_seconds()
    {
        var game = new TestGame();
        game.Driver.RunFor(0.5f);

        game.Driver.Tap("AcceptButton");

        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.PrivacyPolicy));
        // The short limit means the splash has to follow the tap almost at once.
        game.Driver.WaitForScene(SceneNames.Splash, timeoutSeconds: 0.1f);
        double splashStarted = game.Engine.Time.FrameTime;
        game.Driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 3f);
        double splashLasted = game.Engine.Time.FrameTime - splashStarted;
        // The lower bound is strict, while three frames are allowed on top for the scene changes
        // at either end.
        Assert.InRange(splashLasted, 2.0, 2.0 + 3 * game.Driver.FrameSeconds);
    }

    [Fact]
    public void The_loading_bar_is_full_when_the_menu_comes()
    {
        var game = new TestGame(SceneNames.Splash);
        // The image is fetched while the splash is open and the reference kept, so its last fill
        // can still be read once the menu has replaced the scene.
        var fill = game.Driver.Find("LoadingFill").GetComponent<Platform.UI.Image>()!;
        var seen = new List<float>();

        game.Driver.RunUntil(() =>
        {
            seen.Add(fill.FillAmount);
            return game.Scene == SceneNames.MainMenu;
        }, "the main menu");

        Assert.Equal(1f, seen[^1], 3);
        // The sample halfway through the list must be near one half, which rules out a bar that
        // stays empty and jumps to full at the end.
        Assert.InRange(seen[seen.Count / 2], 0.4f, 0.6f);
    }

    [Fact]
    public void With_consent_given_before_the_popup_is_never_on_screen()
    {
        var game = new TestGame(saved: [(PreferenceKeys.PrivacyPolicy, 1)]);
        bool popupSeen = false;

        game.Driver.RunUntil(() =>
        {
            // The state before the first frame is left out, since nothing has been on screen by
            // then.
            popupSeen |= game.Driver.IsShown("PrivacyPopup") && game.Engine.Time.FrameCount > 0;
            return game.Scene == SceneNames.MainMenu;
        }, "the main menu", timeoutSeconds: 4f);

        Assert.False(popupSeen);
    }

    [Theory]
    [InlineData("PlayButton", false, SceneNames.FireBrigadeSelection)]
    [InlineData("AmbulanceButton", true, SceneNames.AmbulanceSelection)]
    public void The_main_menu_buttons_choose_the_line_and_open_its_selection(string button, bool ambulance, string selection)
    {
        var game = new TestGame(SceneNames.MainMenu);
        game.Driver.RunFor(1f);
        // Set to the opposite of what is expected, so the later check passes only if the tap
        // changed it.
        game.Engine.GameState.Ambulancelevels = !ambulance;
        // Forgets the menu's opening sounds, leaving only what the tap plays.
        game.Speakers.Clear();

        game.Driver.Tap(button);

        Assert.Equal(selection, game.Scene);
        Assert.Equal(ambulance, game.Engine.GameState.Ambulancelevels);
        Assert.Contains(game.Speakers.AudiblePlays, clip => clip.StartsWith("click_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_main_menu_fades_in_and_plays_its_music_siren_and_splash_every_time_it_opens()
    {
        var game = new TestGame(SceneNames.MainMenu);
        game.Driver.RunFor(0.1f);
        Assert.True(game.Driver.IsShown("FadingLayer"));

        game.Driver.RunFor(1.2f);
        // Visiting a selection brings the menu up a second time, which is why each welcome sound
        // is expected twice.
        FrontScreensPlay.VisitLine(game.Driver, "PlayButton", SceneNames.FireBrigadeSelection);

        string[] welcome = ["bg_1", "ambulance_siren", "shower"];
        Assert.Equal(2, game.Speakers.AudiblePlays.Count(clip => clip == "bg_1"));
        Assert.All(welcome, clip => Assert.Equal(2, game.Speakers.AudiblePlays.Count(c => c == clip)));
        var cover = game.Driver.FindAny("FadingLayer").GetComponent<Platform.UI.Image>()!;
        Assert.Equal(0f, cover.Color.A, 3);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, "say_pick_a_team")]
    [InlineData(SceneNames.FireBrigadeSelection, "say_pick_a_mission")]
    [InlineData(SceneNames.AmbulanceSelection, "say_pick_a_mission")]
    public void The_menu_and_the_selections_ask_aloud_for_a_choice_after_their_greeting_and_again_while_the_child_waits(string scene, string line)
    {
        var game = new TestGame(scene);
        // Counts how often the line has been heard since the scene opened, so the checks below are
        // running totals.
        int Said() => game.Speakers.AudiblePlays.Count(c => c == line);

        game.Driver.RunFor(2f);
        Assert.Equal(0, Said());
        game.Driver.RunFor(1f);
        Assert.Equal(1, Said());
        // The clock now stands at 15 seconds: silent at 2, asked once by 3 and a second time by
        // now, but not a third.
        game.Driver.RunFor(12f);
        Assert.Equal(2, Said());
        Assert.InRange(new SoundLibrary(game.Log).Clip(line).LengthSeconds, 1f, 4f);
    }

    [Fact]
    public void The_first_visit_is_reported_once_and_only_once_a_reporter_exists()
    {
        // Straight into the menu there is no reporter yet: nothing is sent and nothing remembered.
        var game = new TestGame(SceneNames.MainMenu, saved: [(PreferenceKeys.PrivacyPolicy, 1)]);
        game.Driver.RunFor(0.5f);
        // The visit must not be marked as remembered here, or it would never be reported once a
        // reporter is there.
        Assert.Empty(game.Analytics.Events);
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.VisitedMainPage));

        // Through the splash the reporter comes along, and the visit counts from then on.
        game.Engine.Scenes.LoadScene(SceneNames.Splash);
        game.Driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 3f);
        game.Driver.RunFor(0.5f);
        // A further visit to the menu, to show that the remembered flag prevents a second report.
        FrontScreensPlay.VisitLine(game.Driver, "AmbulanceButton", SceneNames.AmbulanceSelection);

        AnalyticsEvent visit = Assert.Single(game.Analytics.Events, e => e.Parameters.ContainsKey("MainPage"));
        Assert.Equal("OneTimeEvent", visit.Name);
        Assert.Single(visit.Parameters);
        // Holds the number of sends equal to the number of events, so none is left recorded but
        // unsent.
        Assert.Equal(game.Analytics.Events.Count, game.Analytics.SendCount);
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.VisitedMainPage));
    }

    [Fact]
    public void The_privacy_buttons_open_the_policy_page_for_a_grown_up_who_passes_the_gate()
    {
        var game = new TestGame();
        game.Driver.RunFor(0.5f);
        game.Driver.Tap("PrivacyLink");
        // The tap alone must open nothing; the page comes only after the gate is passed.
        Assert.Empty(game.Browser.Opened);
        ParentalGatePlay.Pass(game.Driver);
        game.Engine.Scenes.LoadScene(SceneNames.MainMenu);
        game.Driver.RunFor(1.5f);
        game.Driver.Tap("PrivacyButton");
        ParentalGatePlay.Pass(game.Driver);

        Assert.Equal(2, game.Browser.Opened.Count);
        Assert.All(game.Browser.Opened, page => Assert.Equal("https://www.example.org/rescuecrew/privacy-policy", page.AbsoluteUri));
        Assert.Equal(SceneNames.MainMenu, game.Scene);
    }

    [Fact]
    public void Every_scene_after_the_front_screens_leads_home()
    {
        // The good night has no way home for a child on purpose: only a grown-up through the gate leaves it.
        foreach (string scene in GameScenes.All.Where(s => s.BuildPosition < 0 && s.Name != SceneNames.GoodNight).Select(s => s.Name))
        {
            // A new game for each scene keeps progress and state from one from helping the next.
            var game = new TestGame(scene);
            game.Driver.RunFor(0.5f);

            game.Driver.Tap("HomeButton");

            // Checked straight after the tap with no further waiting, so home has to be reached
            // within the tap's own frames.
            Assert.Equal(SceneNames.MainMenu, game.Scene);
        }
    }
}
