/*
 * Checks the parental gate in the running game, with the car wash as the scene behind it. A
 * guarded action asked of the UiManager opens the gate and waits. Passing the gate carries the
 * action out, while a wrong key, a tap beside it, its close button or a long wait drops it. Three
 * wrong answers in a row make the gate rest, and that outlasts closing and reopening it.
 * ParentalGatePlay gives the answers a grown-up would, and TapAt makes the raw taps of a child.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Parents;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Parents;

public class ParentalGateTests
{
    /// <summary>
    /// The UiManager comes from the engine's overlay, which is read after the scene has started.
    /// </summary>
    private static (TestGame Game, UiManager Ui) InCarWash()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        return (game, game.Engine.Overlay!);
    }

    public static TheoryData<string> GuardedActions => ["privacy", "more games", "rate", "quit"];

    /// <summary>
    /// The names must match GuardedActions, as a name without a case of its own falls through to
    /// quitting.
    /// </summary>
    private static void Do(UiManager ui, string action)
    {
        switch (action)
        {
            case "privacy": ui.ClickPrivacyPolicy(); break;
            case "more games": ui.ClickMoreGames(); break;
            case "rate": ui.RateGame(); break;
            default: ui.ExitGame(); break;
        }
    }

    /// <summary>
    /// One check covers the traces of all four actions: a page opened, a request to quit, or the
    /// rating stored as 1. It does not tell which action happened.
    /// </summary>
    private static bool Happened(TestGame game) =>
        game.Browser.Opened.Count > 0 || game.Engine.QuitRequested || game.Preferences.GetInt(PreferenceKeys.HasRated) == 1;

    [Theory]
    [MemberData(nameof(GuardedActions))]
    public void A_guarded_action_waits_for_the_gate_and_happens_once_a_grown_up_passes_it(string action)
    {
        (TestGame game, UiManager ui) = InCarWash();

        Do(ui, action);
        // The second of waiting would show an action that went ahead behind the open gate.
        game.Driver.RunFor(1f);
        Assert.True(game.Driver.IsShown(ParentalGate.ObjectName));
        Assert.False(Happened(game));

        ParentalGatePlay.Pass(game.Driver);
        Assert.True(Happened(game));
        Assert.False(game.Driver.IsShown(ParentalGate.ObjectName));
    }

    public static TheoryData<string> WaysToFail => ["wrong key", "tap beside", "close button", "wait"];

    /// <summary>
    /// Quitting is the action tried, as its flag is easy to read. The second attempt shows that an
    /// abandoned request does not block the next one.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToFail))]
    public void A_failed_or_abandoned_gate_closes_with_nothing_done_and_can_be_tried_again(string how)
    {
        (TestGame game, UiManager ui) = InCarWash();
        ui.ExitGame();
        game.Driver.RunFor(0.2f);

        switch (how)
        {
            case "wrong key": ParentalGatePlay.Fail(game.Driver); break;
            case "tap beside": TapAt(game.Driver, new Vector2(60f, 60f)); break;
            case "close button": game.Driver.Tap("GateClose"); break;
            // Left alone for 31 seconds, the gate has closed itself.
            default: game.Driver.RunFor(31f); break;
        }

        game.Driver.RunFor(0.2f);
        Assert.False(game.Driver.IsShown(ParentalGate.ObjectName));
        Assert.False(game.Engine.QuitRequested);
        Assert.Equal(SceneNames.CarWash, game.Scene);

        ui.ExitGame();
        ParentalGatePlay.Pass(game.Driver);
        Assert.True(game.Engine.QuitRequested);
    }

    /// <summary>
    /// A child who cannot read could match numerals by their shape, so outside the keys the digits
    /// may appear as words only.
    /// </summary>
    [Fact]
    public void The_gate_asks_in_words_and_shows_no_numeral_beside_its_keypad_for_a_child_to_copy()
    {
        (TestGame game, UiManager ui) = InCarWash();
        ui.ExitGame();

        IReadOnlyList<int> digits = ParentalGatePlay.ShownDigits(game.Driver);
        List<Text> texts = [.. game.Driver.Find(ParentalGate.ObjectName).GetComponentsInChildren<Text>()];
        // A key's numeral is a text whose parent is named Key and so on. The rest is what stands
        // beside the keypad, and the difference of 9 below confirms that the split found each
        // key's label.
        List<Text> beside = [.. texts.Where(t => !t.Transform.Parent!.SceneObject.Name.StartsWith("Key", StringComparison.Ordinal))];

        Assert.Equal(GateChallenge.Length, digits.Distinct().Count(d => d is >= 1 and <= 9));
        Assert.Equal(9, texts.Count - beside.Count);
        Assert.All(beside, t => Assert.DoesNotContain(t.Content, char.IsDigit));
    }

    /// <summary>
    /// The first request keeps the gate: passing it opens the page once, and the quit asked for
    /// meanwhile is dropped rather than queued.
    /// </summary>
    [Fact]
    public void A_second_request_while_the_gate_is_open_does_not_stack_another_gate()
    {
        (TestGame game, UiManager ui) = InCarWash();

        ui.ClickMoreGames();
        ui.ExitGame();
        ParentalGatePlay.Pass(game.Driver);

        Assert.Single(game.Browser.Opened);
        Assert.False(game.Engine.QuitRequested);
    }

    [Fact]
    public void A_child_banging_on_the_screen_never_gets_through_in_ten_thousand_tries()
    {
        (TestGame game, UiManager ui) = InCarWash();
        // The fixed seed repeats the same taps in each run, so a failure can be played again.
        var random = new Random(7);
        var screen = new Vector2(game.Engine.Screen.Width, game.Engine.Screen.Height);
        int taps = 0;

        for (int attempt = 0; attempt < 10_000 && !game.Engine.QuitRequested; attempt++)
        {
            ui.ExitGame();
            game.Driver.Frame();
            // Keeps tapping until the gate closes, whether by a wrong key, a tap beside it or its
            // close button. Both loops also stop at a quit, so a lucky run is left for the check
            // below to report.
            while (game.Driver.IsShown(ParentalGate.ObjectName) && !game.Engine.QuitRequested)
            {
                // Two numbers from 0 to 1 are multiplied by the screen's width and height, which
                // spreads the taps over the whole screen.
                TapAt(game.Driver, new Vector2(random.NextSingle(), random.NextSingle()) * screen, heldFrames: 1);
                taps++;
            }
        }

        Assert.False(game.Engine.QuitRequested);
        // Guards against an empty test: if the gate had stopped opening, no taps would have been
        // made and the check above would still pass.
        Assert.True(taps >= 10_000);
    }

    [Fact]
    public void Three_wrong_answers_in_a_row_rest_the_gate_quietly_and_half_a_minute_later_a_grown_up_gets_through()
    {
        (TestGame game, UiManager ui) = InCarWash();
        // Counts sounds that were started, leaving out other actions on the same clips.
        int WrongSounds() => game.Speakers.Sounds.Count(s => s.Action == SoundAction.Play && s.Clip.StartsWith("wrong", StringComparison.Ordinal));

        for (int answer = 0; answer < 3; answer++)
        {
            ui.ExitGame();
            ParentalGatePlay.Fail(game.Driver);
        }

        Assert.True(game.Driver.IsShown(ParentalGate.ObjectName));
        Assert.True(game.Driver.IsShown("GateResting"));
        // The third wrong answer goes to the rest without its sound, so two are heard for three
        // answers.
        Assert.Equal(2, WrongSounds());
        Assert.All(Enumerable.Range(1, 9), d => Assert.False(game.Driver.Find($"Key{d}").GetComponent<Button>()!.Interactable));
        Assert.DoesNotContain(game.Driver.Find("GateWords").GetComponent<Text>()!.Content, char.IsDigit);

        // The rest lasts through closing and opening the gate again, and presses on its keys do nothing at all.
        int soundsBefore = game.Speakers.Sounds.Count;
        game.Driver.Tap("GateClose");
        ui.ExitGame();
        game.Driver.RunFor(0.2f);
        for (int digit = 1; digit <= 9; digit++)
        {
            // Press is called on the gate itself, because the keys' buttons are disabled and a tap
            // would not show whether the gate also refuses.
            ParentalGate.Current(game.Engine)!.Press(digit);
        }

        Assert.True(game.Driver.IsShown("GateResting"));
        Assert.Equal(soundsBefore, game.Speakers.Sounds.Count);
        Assert.False(game.Engine.QuitRequested);

        game.Driver.Tap("GateClose");
        // The gate is closed during these 30 seconds, so the rest has to run out by the game's
        // time and not by the time the gate is open.
        game.Driver.RunFor(30f);
        ui.ExitGame();
        Assert.False(game.Driver.IsShown("GateResting"));
        ParentalGatePlay.Pass(game.Driver);
        Assert.True(game.Engine.QuitRequested);
    }

    /// <summary>
    /// Each opening is closed without an answer, so no rest gets in the way of the 60 draws.
    /// </summary>
    [Fact]
    public void The_digits_asked_for_change_at_every_opening()
    {
        (TestGame game, UiManager ui) = InCarWash();
        var asked = new List<string>();

        for (int opening = 0; opening < 60; opening++)
        {
            ui.ExitGame();
            asked.Add(string.Join(",", ParentalGatePlay.ShownDigits(game.Driver)));
            game.Driver.Tap("GateClose");
        }

        // Pairs each opening with the one after it, 59 pairs in all. Digits may come back later,
        // but not twice running.
        Assert.All(asked.Zip(asked.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    private static void TapAt(GameDriver driver, Vector2 at, int heldFrames = 3)
    {
        driver.Engine.Pointer.Press(at);
        // The frames between press and release let the game see the pointer down, and the one
        // after the release lets it act on the tap before the caller looks.
        driver.Frames(heldFrames);
        driver.Engine.Pointer.Release(at);
        driver.Frame();
    }
}
