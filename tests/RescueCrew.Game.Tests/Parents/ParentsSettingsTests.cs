/*
 * Tests the grown-ups' settings on two levels: some tests call the settings and limit code
 * straight on a MemoryPreferenceStore, the others tap through a running game and read what it
 * saved and shows. The menu tests save an accepted privacy policy, start at the main menu, let it
 * run for 1.5 seconds and then open the panel through the parental gate. Taps go by object name,
 * and results are read from the preferences, the shown objects and the sprite pictures. Each test
 * builds its own game or store, so no saved value passes from one to the next.
 */
using System.Xml.Linq;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Parents;
using RescueCrew.Game.PlayTime;
using RescueCrew.Platform.Storage;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Parents;

public class ParentsSettingsTests
{
    [Theory]
    [InlineData(8192)]
    [InlineData(1024)] // a small device, where rewarded videos are off for good, still opens the lock
    public void With_the_ads_off_no_break_shows_a_card_and_a_lock_opens_at_once(int megabytes)
    {
        // The setting is saved before the game is built, so it already holds when the first lock
        // is tapped.
        var game = new TestGame(saved: [(PreferenceKeys.ParentsHouseAdsOff, 1)], memoryMegabytes: megabytes);
        game.StartAt(SceneNames.FireBrigadeSelection);
        game.Driver.RunFor(1.5f);

        game.Driver.Tap("FB_Lock_3");
        Assert.False(game.Driver.IsShown("FB_Lock_3"));
        Assert.Equal(1, game.Preferences.GetInt("FB_Lock_3"));

        // One quiet request proves little, so five are made a second apart, and each is checked
        // before the next.
        for (int i = 0; i < 5; i++)
        {
            game.Engine.Ads!.ShowInterstitial();
            game.Driver.RunFor(1f);
            Assert.False(game.Driver.IsShown("HouseAd"));
        }

        // This looks back over the whole run, so an ad reported while the lock was opened would
        // fail here too.
        Assert.Empty(game.AdsReported);
    }

    [Fact]
    public void A_reset_forgets_the_progress_and_keeps_the_consent_and_the_settings()
    {
        var preferences = new MemoryPreferenceStore();
        // Adding 2 to a string key joins the digit to its end, which makes a numbered key like
        // FB_Lock_3. None of these keys may also be in KeptOnReset, or the two checks at the end
        // would contradict each other.
        string[] progress = [PreferenceKeys.FireBrigadeLevelCleared, PreferenceKeys.HasPlayedFuelingNumber + 2, "FB_Lock_3", PreferenceKeys.VisitedMainPage, PreferenceKeys.AdmobCount];
        foreach (string key in progress.Concat(PreferenceKeys.KeptOnReset))
        {
            preferences.SetInt(key, 1);
        }

        ParentsSettings.ResetProgress(preferences);

        // HasKey is asked instead of GetInt because a key that was only set to 0 would read the
        // same as one that is gone.
        Assert.All(progress, key => Assert.False(preferences.HasKey(key), key));
        Assert.All(PreferenceKeys.KeptOnReset, key => Assert.Equal(1, preferences.GetInt(key)));
    }

    [Fact]
    public void A_grown_up_switches_the_settings_through_the_gate_from_the_main_menu()
    {
        var game = new TestGame(saved: [(PreferenceKeys.PrivacyPolicy, 1)]);
        game.StartAt(SceneNames.MainMenu);
        game.Driver.RunFor(1.5f);

        game.Driver.Tap("ParentsButton");
        // The gate is failed first, to show that the button alone does not open the panel.
        ParentalGatePlay.Fail(game.Driver);
        Assert.False(game.Driver.IsShown(ParentsPanel.ObjectName));

        OpenPanel(game);
        foreach (string name in Switches)
        {
            game.Driver.Tap(name);
        }

        // The four values do not mean the same: for music, sound and ads a stored 1 is off, while
        // for kiosk play it is on. With nothing saved, one tap on each switch therefore brings all
        // four to 1.
        Assert.Equal((1, 1, 1, 1), (game.Preferences.GetInt(PreferenceKeys.MusicValue), game.Preferences.GetInt(PreferenceKeys.SoundValue), game.Preferences.GetInt(PreferenceKeys.ParentsHouseAdsOff), game.Preferences.GetInt(PreferenceKeys.ParentsKiosk)));
        // The saved value alone would not prove silence, so the volume in force is read as well.
        Assert.Equal(0f, game.Engine.Audio.ListenerVolume);

        game.Driver.Tap("ParentsClose");
        game.Driver.RunFor(0.1f);
        Assert.False(game.Driver.IsShown(ParentsPanel.ObjectName));
    }

    [Fact]
    public void The_settings_card_has_a_title_and_every_switch_is_green_when_on_and_grey_when_off()
    {
        // Kiosk play is the one switch that is off when nothing is saved. Storing 1 for it makes
        // all four start on, so one expected colour fits them all.
        var game = new TestGame(saved: [(PreferenceKeys.PrivacyPolicy, 1), (PreferenceKeys.ParentsKiosk, 1)]);
        game.StartAt(SceneNames.MainMenu);
        game.Driver.RunFor(1.5f);
        OpenPanel(game);

        Assert.Equal("Grown-ups' settings", game.Driver.Find(ParentsPanel.ObjectName).Transform.Find("Panel")!.Find("Title")!.SceneObject.GetComponent<Text>()!.Content);
        // The first pass expects green and its taps turn the switches off; the second expects
        // grey. The taps of the second pass turn them on again, with no check after them.
        foreach (bool on in new[] { true, false })
        {
            Assert.All(Switches, name => Assert.Equal(on ? "#06D6A0" : "#ADB5BD", BodyColour(game, name)));
            foreach (string name in Switches)
            {
                game.Driver.Tap(name);
            }
        }
    }

    [Fact]
    public void Reset_progress_says_what_it_erases_and_erases_only_after_a_second_yes_and_the_gate()
    {
        // The saved values are of both sorts: a level of 3 and an open lock that must go, and the
        // consent and a music value that must stay.
        var game = new TestGame(saved: [(PreferenceKeys.PrivacyPolicy, 1), (PreferenceKeys.FireBrigadeLevelCleared, 3), ("FB_Lock_5", 1), (PreferenceKeys.MusicValue, 1)]);
        game.StartAt(SceneNames.MainMenu);
        game.Driver.RunFor(1.5f);
        OpenPanel(game);
        // A local function and not a variable, because the value has to be read anew after each
        // step.
        int Cleared() => game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared);

        game.Driver.Tap("ResetProgress");
        Assert.True(game.Driver.IsShown(ResetProgressCard.ObjectName));
        Assert.True(game.Driver.IsShown("LocksClosing"));
        Assert.Contains("locked again", game.Driver.Find("WhatIsErased").GetComponent<Text>()!.Content, StringComparison.Ordinal);
        // The first tap brings only the card that explains the reset. The gate comes after
        // ResetErase, so backing out with ResetKeep never meets it.
        Assert.False(game.Driver.IsShown(ParentalGate.ObjectName));
        game.Driver.Tap("ResetKeep");
        Assert.False(game.Driver.IsShown(ResetProgressCard.ObjectName));
        Assert.Equal(3, Cleared());

        game.Driver.Tap("ResetProgress");
        game.Driver.Tap("ResetErase");
        ParentalGatePlay.Fail(game.Driver);
        Assert.Equal(3, Cleared());
        // A failed gate leaves the card open, which is why ResetErase can be tapped again below
        // without ResetProgress first.
        Assert.True(game.Driver.IsShown(ResetProgressCard.ObjectName));

        game.Driver.Tap("ResetErase");
        ParentalGatePlay.Pass(game.Driver);
        // An erased key reads as 0, so the level goes from 3 to 0 and the lock from 1 to 0.
        Assert.Equal((0, 0), (Cleared(), game.Preferences.GetInt("FB_Lock_5")));
        Assert.Equal((1, 1), (game.Preferences.GetInt(PreferenceKeys.PrivacyPolicy), game.Preferences.GetInt(PreferenceKeys.MusicValue)));
        Assert.False(game.Driver.IsShown(ResetProgressCard.ObjectName));
        Assert.True(game.Driver.IsShown(ParentsPanel.ObjectName));
    }

    [Fact]
    public void The_parents_step_the_limit_through_its_choices_and_back_to_none()
    {
        var game = new TestGame(saved: [(PreferenceKeys.PrivacyPolicy, 1)]);
        game.StartAt(SceneNames.MainMenu);
        game.Driver.RunFor(1.5f);
        OpenPanel(game);

        var seen = new List<(int, string, string)>();
        // The choices serve only as a count: one tap for each goes once round the ring, from no
        // limit through 15, 30, 45 and 60 back to 0.
        foreach (int _ in PlayTimeLimit.Choices)
        {
            game.Driver.Tap("PlayTimeSwitch");
            var button = game.Driver.Find("PlayTimeSwitch");
            seen.Add((game.Preferences.GetInt(PreferenceKeys.ParentsPlayLimitMinutes), button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Content, button.GetComponent<Image>()!.Sprite!.Name));
        }

        // The saved minutes, the label and the picture are compared together and in order, so a
        // label that lags one tap behind its value fails.
        Assert.Equal(
            [(15, "Play 15 min", "button_play_time_on"), (30, "Play 30 min", "button_play_time_on"), (45, "Play 45 min", "button_play_time_on"), (60, "Play 60 min", "button_play_time_on"), (0, "Play: no limit", "button_play_time_off")],
            seen);
    }

    [Theory]
    [InlineData(30, 30, 45)]
    [InlineData(60, 60, 0)]
    [InlineData(7, 0, 15)] // a hand-edited value that is no choice counts as no limit
    [InlineData(-15, 0, 15)]
    public void A_stored_limit_is_read_as_one_of_the_choices_and_steps_to_the_next(int stored, int read, int next)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PreferenceKeys.ParentsPlayLimitMinutes, stored);

        // The order inside the tuple matters: Minutes must read before Next, which saves the step
        // it takes. For a stored 60 that gives 60 and then 0; for 7, which is no choice, it gives
        // 0 and then 15.
        Assert.Equal((read, next), (PlayTimeLimit.Minutes(preferences), PlayTimeLimit.Next(preferences)));
        Assert.Equal(next, preferences.GetInt(PreferenceKeys.ParentsPlayLimitMinutes));
    }

    private static readonly string[] Switches = ["MusicSwitch", "SoundSwitch", "AdsSwitch", "KioskSwitch"];

    /// <summary>
    /// Needs the main menu on screen with the panel closed, and leaves the panel open. The check at
    /// the end makes a gate that did not open fail here and not at a later tap.
    /// </summary>
    private static void OpenPanel(TestGame game)
    {
        game.Driver.Tap("ParentsButton");
        ParentalGatePlay.Pass(game.Driver);
        Assert.True(game.Driver.IsShown(ParentsPanel.ObjectName));
    }

    /// <summary>The fill of the round body the switch's picture is drawn with.</summary>
    private static string BodyColour(TestGame game, string switchName)
    {
        string picture = game.Driver.Find(switchName).GetComponent<Image>()!.Sprite!.Name;
        XElement svg = XElement.Load(GameAssets.Picture(picture));
        // Single throws when the picture has no element with the id "body" or more than one. The
        // colour is then the fill of that element's first child, so a redrawn picture must keep
        // this layout.
        XElement body = svg.Descendants().Single(e => (string?)e.Attribute("id") == "body");
        return (string)body.Elements().First().Attribute("fill")!;
    }
}
