/*
 * Tests what WindowRules makes of a request to close the window and of the Back key, and when it
 * wants full screen. AtMainMenu builds a game and its rules, and Frame plays one round of input
 * through both. Kiosk play can come from the run or from the saved setting, and either is enough
 * to put the parental gate before quitting.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Parents;
using RescueCrew.Platform.Input;

namespace RescueCrew.Game.Tests.Parents;

public sealed class WindowRulesTests
{
    /// <summary>
    /// Leaving fullScreen null means that the run made no choice of its own.
    /// </summary>
    private static (TestGame Game, WindowRules Rules) AtMainMenu(bool kioskForThisRun, bool kioskSetting, bool? fullScreen = null)
    {
        var game = new TestGame(SceneNames.MainMenu, saved: kioskSetting ? [(PreferenceKeys.ParentsKiosk, 1)] : []);
        game.Driver.Frame();
        return (game, new WindowRules(game.Engine, kioskForThisRun, fullScreen));
    }

    /// <summary>
    /// The order counts: the key is reported before the frame that takes it in, the rules act after
    /// that step, and a second frame lets a gate they opened come up.
    /// </summary>
    private static void Frame(TestGame game, WindowRules rules, bool closeAsked = false, bool back = false)
    {
        game.Engine.Keys.Report(GameKey.Back, back);
        game.Driver.Frame();
        rules.AfterStep(closeAsked);
        game.Driver.Frame();
    }

    [Fact]
    public void Outside_kiosk_play_closing_the_window_quits_at_once_and_back_does_nothing()
    {
        (TestGame game, WindowRules rules) = AtMainMenu(kioskForThisRun: false, kioskSetting: false);

        // Back is tried first, because once closing has asked to quit, a quit caused by Back could
        // no longer be told apart.
        Frame(game, rules, back: true);
        Assert.False(game.Engine.QuitRequested);
        Assert.False(game.Driver.IsShown(ParentalGate.ObjectName));

        Frame(game, rules, closeAsked: true);
        Assert.True(game.Engine.QuitRequested);
        Assert.False(game.Driver.IsShown(ParentalGate.ObjectName));
    }

    [Theory]
    [InlineData(true, false, "close")]
    [InlineData(false, true, "close")]
    [InlineData(true, false, "back")]
    [InlineData(false, true, "back")]
    public void In_kiosk_play_closing_or_back_asks_the_gate_and_only_a_grown_up_quits(bool kioskForThisRun, bool kioskSetting, string how)
    {
        (TestGame game, WindowRules rules) = AtMainMenu(kioskForThisRun, kioskSetting);

        Frame(game, rules, closeAsked: how == "close", back: how == "back");
        Assert.True(game.Driver.IsShown(ParentalGate.ObjectName));
        Assert.False(game.Engine.QuitRequested);

        ParentalGatePlay.Pass(game.Driver);
        Assert.True(game.Engine.QuitRequested);
    }

    [Fact]
    public void Kiosk_play_switched_on_by_a_grown_up_during_play_takes_hold_at_once()
    {
        (TestGame game, WindowRules rules) = AtMainMenu(kioskForThisRun: false, kioskSetting: false);
        Assert.False(rules.HoldsFullScreen);

        // The setting changes after the rules were built, so the test fails if they read it only
        // in their constructor.
        ParentsSettings.Set(game.Preferences, PreferenceKeys.ParentsKiosk, true);
        Frame(game, rules, closeAsked: true);

        Assert.True(rules.HoldsFullScreen);
        Assert.True(game.Driver.IsShown(ParentalGate.ObjectName));
        Assert.False(game.Engine.QuitRequested);
    }

    /// <summary>
    /// The run's choice decides how the game starts, and kiosk play decides only when there is
    /// none. Holding needs both: full screen without kiosk play starts but does not hold, and kiosk
    /// play with full screen refused does neither.
    /// </summary>
    [Theory]
    [InlineData(false, null, false, false)]
    [InlineData(true, null, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, true)]
    public void Full_screen_follows_the_run_choice_then_kiosk_play(bool kiosk, bool? fullScreen, bool starts, bool holds)
    {
        (_, WindowRules rules) = AtMainMenu(kioskForThisRun: kiosk, kioskSetting: false, fullScreen);

        Assert.Equal((starts, holds), (rules.StartsFullScreen, rules.HoldsFullScreen));
    }
}
