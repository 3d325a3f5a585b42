using RescueCrew.Game.Flow;
using RescueCrew.Game.Parents;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Game.Services;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Game.Tests.Parents;

public class ParentsSettingsTests
{
    [Theory]
    [InlineData(8192)]
    [InlineData(1024)] // a small device, where rewarded videos are off for good, still opens the lock
    public void With_the_ads_off_no_break_shows_a_card_and_a_lock_opens_at_once(int megabytes)
    {
        var game = new TestGame(saved: [(PreferenceKeys.ParentsHouseAdsOff, 1)], memoryMegabytes: megabytes);
        game.StartAt(SceneNames.FireBrigadeSelection);
        game.Driver.RunFor(1.5f);

        game.Driver.Tap("FB_Lock_3");
        Assert.False(game.Driver.IsShown("FB_Lock_3"));
        Assert.Equal(1, game.Preferences.GetInt("FB_Lock_3"));

        for (int i = 0; i < 5; i++)
        {
            AdsManager.instance!.ShowInterstitial();
            game.Driver.RunFor(1f);
            Assert.False(game.Driver.IsShown("HouseAd"));
        }

        Assert.Empty(game.AdsReported);
    }

    [Fact]
    public void A_reset_forgets_the_progress_and_keeps_the_consent_and_the_settings()
    {
        var preferences = new MemoryPreferenceStore();
        string[] progress = [PreferenceKeys.FireBrigadeLevelCleared, PreferenceKeys.HasPlayedFuelingNumber + 2, "FB_Lock_3", PreferenceKeys.VisitedMainPage, PreferenceKeys.AdmobCount];
        foreach (string key in progress.Concat(PreferenceKeys.KeptOnReset))
        {
            preferences.SetInt(key, 1);
        }

        ParentsSettings.ResetProgress(preferences);

        Assert.All(progress, key => Assert.False(preferences.HasKey(key), key));
        Assert.All(PreferenceKeys.KeptOnReset, key => Assert.Equal(1, preferences.GetInt(key)));
    }

    [Fact]
    public void A_grown_up_switches_the_settings_and_resets_the_progress_through_the_gate_from_the_main_menu()
    {
        var game = new TestGame(saved: [(PreferenceKeys.PrivacyPolicy, 1), (PreferenceKeys.FireBrigadeLevelCleared, 3), ("FB_Lock_5", 1)]);
        game.StartAt(SceneNames.MainMenu);
        game.Driver.RunFor(1.5f);

        game.Driver.Tap("ParentsButton");
        ParentalGatePlay.Fail(game.Driver);
        Assert.False(game.Driver.IsShown(ParentsPanel.ObjectName));

        game.Driver.Tap("ParentsButton");
        ParentalGatePlay.Pass(game.Driver);
        foreach (string name in new[] { "MusicSwitch", "SoundSwitch", "AdsSwitch", "KioskSwitch" })
        {
            game.Driver.Tap(name);
        }

        Assert.Equal((1, 1, 1, 1), (game.Preferences.GetInt(PreferenceKeys.MusicValue), game.Preferences.GetInt(PreferenceKeys.SoundValue), game.Preferences.GetInt(PreferenceKeys.ParentsHouseAdsOff), game.Preferences.GetInt(PreferenceKeys.ParentsKiosk)));
        Assert.Equal(0f, game.Engine.Audio.ListenerVolume);

        game.Driver.Tap("ResetProgress");
        Assert.Equal(3, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
        ParentalGatePlay.Pass(game.Driver);
        Assert.Equal((0, 0), (game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared), game.Preferences.GetInt("FB_Lock_5")));
        Assert.Equal((1, 1), (game.Preferences.GetInt(PreferenceKeys.PrivacyPolicy), game.Preferences.GetInt(PreferenceKeys.MusicValue)));

        game.Driver.Tap("ParentsClose");
        game.Driver.RunFor(0.1f);
        Assert.False(game.Driver.IsShown(ParentsPanel.ObjectName));
    }
}
