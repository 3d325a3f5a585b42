/*
 * Checks the overlay that lies over the scenes: its dialogs, the folding settings menu, the sound
 * and music switches, and the links for parents. Each test starts in the car wash through
 * InCarWash and either calls the UiManager directly or taps its buttons. Effects are read from
 * object scales and positions, engine volumes, stored preferences and the opened addresses. The
 * overlay and the sound manager are fetched from the engine again after a scene change, not kept
 * from the scene before.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Parents;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Shell;

public class UiManagerTests
{
    /// <summary>
    /// The overlay is read only after the scene has started, and the returned one is meant for that
    /// scene.
    /// </summary>
    private static (TestGame Game, UiManager Ui) InCarWash(params (string, int)[] saved)
    {
        var game = new TestGame(saved: saved);
        game.StartAt(SceneNames.CarWash);
        return (game, game.Engine.Overlay!);
    }

    [Fact]
    public void A_dialog_springs_up_to_rest_at_six_tenths_and_closes_down_hidden_at_three_tenths()
    {
        (TestGame game, UiManager ui) = InCarWash();
        SceneObject dialog = ui.PauseDialogue!;

        ui.OpenDialogue(dialog);
        game.Driver.RunFor(0.7f);
        // The shared Dialogues parent must be active too, or the dialog would be switched on but
        // not shown.
        Assert.True(dialog.ActiveSelf && ui.Dialogues!.ActiveSelf);
        Assert.Equal(0.6f, dialog.Transform.LocalScale.X, 3);
        Assert.Equal(ui.DialogueEndPosition!.Position.Y, dialog.Transform.Position.Y, 3);

        ui.CloseDialogue();
        game.Driver.RunFor(0.5f);
        Assert.False(dialog.ActiveSelf);
        Assert.False(ui.Dialogues.ActiveSelf);
        // Closing ends at the small scale and the start position, ready for the next opening.
        Assert.Equal(0.3f, dialog.Transform.LocalScale.X, 3);
        Assert.Equal(ui.DialogueStartPosition!.Position.Y, dialog.Transform.Position.Y, 3);
    }

    [Fact]
    public void Opening_a_second_dialog_hides_the_first_at_once_and_one_opened_while_another_closes_stays()
    {
        (TestGame game, UiManager ui) = InCarWash();
        ui.OpenDialogue(ui.PauseDialogue!);
        game.Driver.RunFor(0.7f);

        ui.OpenExitDialogue();
        game.Driver.Frame();
        // One frame is enough: the first dialog is hidden at once and doesn't wait for its closing
        // animation.
        Assert.False(ui.PauseDialogue!.ActiveSelf);

        // The closing animation of the first runs on unseen and must not take the new one down with it.
        game.Driver.RunFor(1f);
        // Reaching 0.3 shows that the closing animation ran to its end although its dialog was
        // already hidden.
        Assert.Equal(0.3f, ui.PauseDialogue.Transform.LocalScale.X, 3);
        Assert.True(ui.ExitDialogue!.ActiveSelf);
        Assert.True(ui.Dialogues!.ActiveSelf);
        Assert.Same(ui.ExitDialogue, ui.ActiveDialogue);
    }

    [Fact]
    public void The_menu_folds_out_and_folds_itself_back_five_seconds_after_the_last_setting_was_pressed()
    {
        (TestGame game, UiManager ui) = InCarWash();

        game.Driver.Tap("MenuButton");
        game.Driver.RunFor(1.2f);
        Assert.True(ui.IsOpen);
        Assert.All(ui.Buttons, b => Assert.True(b.ActiveSelf));

        game.Driver.RunFor(2f);
        game.Driver.Tap("SoundButton");
        // About 7.7 seconds have passed since the menu was opened, so without the fresh five
        // seconds from the sound button it would have folded already.
        game.Driver.RunFor(4.5f);
        Assert.True(ui.IsOpen, "a press gives the menu five seconds more");

        // Now about 6.5 seconds after the last press, which is past the five seconds plus the time
        // to fold.
        game.Driver.RunFor(2f);
        Assert.False(ui.IsOpen);
        Assert.All(ui.Buttons, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void Sound_off_silences_the_whole_game_across_scenes_until_it_is_switched_back_on()
    {
        (TestGame game, UiManager ui) = InCarWash();
        ui.SoundOnOff();
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.SoundValue));
        // The switch works on the listener's volume, which covers all sounds at once and not one
        // source after another.
        Assert.Equal(0f, game.Engine.Audio.ListenerVolume);

        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(0.5f);
        Assert.Equal(0f, game.Engine.Audio.ListenerVolume);
        // The new scene's button has to show the stored state, or the next press would seem to do
        // the opposite.
        Assert.False(game.Engine.Overlay!.SoundButton!.IsOn);

        game.Engine.Overlay!.SoundOnOff();
        Assert.Equal(1f, game.Engine.Audio.ListenerVolume);
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.SoundValue));
    }

    [Fact]
    public void Music_off_stops_the_music_now_and_in_the_next_scenes_and_music_on_brings_it_back()
    {
        (TestGame game, UiManager ui) = InCarWash();
        game.Driver.RunFor(0.5f);
        SoundManager sounds = game.Engine.Sounds!;
        // Kept so that the last check can ask for the same loudness again, not just for any sound.
        float playing = sounds.Background2!.Volume;

        ui.ClickMusicOnOff();
        Assert.Equal(0f, sounds.Background2.Volume);
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.MusicValue));

        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(0.5f);
        // This scene's tune is in Background3, while the car wash uses Background2; the stored
        // setting must reach both.
        Assert.Equal(0f, game.Engine.Sounds!.Background3!.Volume);

        game.Engine.Overlay!.ClickMusicOnOff();
        Assert.Equal(playing, game.Engine.Sounds!.Background3!.Volume, 3);
    }

    [Fact]
    public void The_parents_pages_open_from_the_settings_through_the_gate_and_rating_is_remembered()
    {
        (TestGame game, UiManager ui) = InCarWash();

        foreach (Action open in new Action[] { ui.ClickPrivacyPolicy, ui.ClickMoreGames, ui.RateGame })
        {
            open();
            // Each page opens only after the gate is passed, so the gate is played through once
            // per link.
            ParentalGatePlay.Pass(game.Driver);
        }

        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasRated));
        // The addresses are compared in order, so this list must follow the order of the actions
        // in the loop.
        Assert.Equal(
            ["https://www.example.org/rescuecrew/privacy-policy", "https://www.example.org/rescuecrew/more-games", "https://www.example.org/rescuecrew/store?id=com.rescuecrew.game"],
            game.Browser.Opened.Select(u => u.AbsoluteUri));
    }
}
