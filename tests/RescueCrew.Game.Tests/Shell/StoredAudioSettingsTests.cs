/*
 * Starts games with sound or music already stored as off and checks that nothing unwanted is
 * heard, both on the normal way in and with each catalogued scene opened directly. Switched-off
 * audio still plays, only without being heard, so the tests compare what was played with what was
 * audible. Both also collect the scenes that really played something, so that silence from a scene
 * that never tried can't pass for success.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Platform.Audio;

namespace RescueCrew.Game.Tests.Shell;

/// <summary>A parent switched sounds or music off last time; the game starts again and must keep quiet from its first frame.</summary>
public class StoredAudioSettingsTests
{
    /// <summary>The scenes that play sounds and music of their own as soon as they open.</summary>
    private static readonly HashSet<string> Noisy =
        [SceneNames.MainMenu, SceneNames.FireBrigadeSelection, SceneNames.AmbulanceSelection, SceneNames.CarAssembling, SceneNames.Fueling, SceneNames.CarWash];

    [Fact]
    public void With_sounds_stored_off_the_game_from_its_start_and_every_scene_opened_directly_make_no_sound()
    {
        (string, int)[] saved = [(PreferenceKeys.PrivacyPolicy, 1), (PreferenceKeys.SoundValue, 1)];
        // In these preferences 1 means switched off and 0 switched on.
        var started = new TestGame(saved: saved);
        started.Driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 4f);
        started.Driver.RunFor(1.5f);
        FrontScreensPlay.VisitLine(started.Driver, "AmbulanceButton", SceneNames.AmbulanceSelection);
        // Some sound must have been played, or the empty list of audible plays below would prove
        // nothing.
        Assert.Contains(started.Speakers.Sounds, s => s.Action == SoundAction.Play);
        Assert.Empty(started.Speakers.AudiblePlays);

        var playing = new HashSet<string>();
        foreach (string scene in EveryScene())
        {
            var game = new TestGame(scene, saved: saved);
            game.Driver.RunFor(2f);
            if (game.Speakers.Sounds.Any(s => s.Action == SoundAction.Play))
            {
                playing.Add(scene);
            }

            Assert.True(!game.Speakers.AudiblePlays.Any(), $"{scene} is heard: {string.Join(", ", game.Speakers.AudiblePlays)}");
        }

        // The first argument is the required subset: the noisy scenes must be among those that
        // played, and others may be too.
        Assert.Superset(Noisy, playing);
    }

    [Fact]
    public void With_music_stored_off_no_scene_plays_a_tune_from_its_first_frame_while_its_other_sounds_are_heard()
    {
        var withTunes = new HashSet<string>();
        foreach (string scene in EveryScene())
        {
            var game = new TestGame(scene, saved: [(PreferenceKeys.PrivacyPolicy, 1), (PreferenceKeys.MusicValue, 1)]);
            // Looks after each of 120 frames, two seconds, because a tune that is loud for a
            // single frame would be missed by a check at the end.
            for (int frame = 1; frame <= 120; frame++)
            {
                game.Driver.Frame();
                List<AudioSource> tunes = [.. game.Engine.FindObjectsOfType<AudioSource>().Where(s => s.IsPlaying && s.Name.StartsWith("bg_", StringComparison.Ordinal))];
                if (tunes.Count > 0)
                {
                    withTunes.Add(scene);
                }

                // A tune may go on playing as long as its volume is 0.
                Assert.True(tunes.All(t => t.Volume == 0f), $"{scene} plays {string.Join(", ", tunes.Select(t => t.Name))} aloud at frame {frame}");
            }
        }

        Assert.Superset(Noisy, withTunes);
        var menu = new TestGame(SceneNames.MainMenu, saved: [(PreferenceKeys.MusicValue, 1)]);
        menu.Driver.RunFor(1.5f);
        // Only music is off here, so the siren must still be heard.
        Assert.Contains("ambulance_siren", menu.Speakers.AudiblePlays);
    }

    /// <summary>
    /// Read from a new game's catalogue, so a scene added there is covered without a change here.
    /// </summary>
    private static IReadOnlyList<string> EveryScene() => [.. new TestGame().Engine.Catalogue.Names];
}
