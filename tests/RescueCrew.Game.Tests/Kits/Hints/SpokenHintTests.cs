/*
 * Builds a bare engine with one sound already playing and a hint whose line wants to speak, then
 * steps until the line is heard. Spoken clips hold the line back for their full length; the engine
 * noise and the praise clip do not.
 */
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Kits.Hints;

/// <summary>A hint's line never talks over another voice: it waits until what is being said is over.</summary>
public class SpokenHintTests
{
    [Theory]
    [InlineData("say_tow_cars", 3f, 3f)]
    [InlineData("hint_hose_on", 2f, 2f)]
    [InlineData("engine_fire_truck", 3f, 0f)]
    [InlineData("praise_super", 1f, 0f)]
    public void A_hint_shown_while_something_is_said_speaks_once_a_voice_has_finished(string playing, float playingSeconds, float firstWordsAfter)
    {
        var speakers = new RecordingAudioBackend();
        var engine = new Engine(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });
        engine.Audio.Backend = speakers;
        engine.CreateObject("Mission").AddComponent<AudioSource>(s => s.Clip = new AudioClip(playing, playingSeconds)).Play();
        SceneObject hint = engine.CreateObject("PedalHint");
        AudioSource line = hint.AddComponent<AudioSource>(s => s.Clip = new AudioClip("say_gas_pedal", 1f));
        hint.AddComponent<SpokenHint>(s => s.Line = line);

        float said = float.NaN;
        // Gives up after five seconds; a line never heard leaves NaN, which fails the range check.
        for (int frame = 1; frame <= 300 && float.IsNaN(said); frame++)
        {
            engine.Step(1f / 60f);
            if (speakers.AudiblePlays.Contains("say_gas_pedal"))
            {
                said = frame / 60f;
            }
        }

        // The tenth of a second allows six frames between the voice ending and the line starting.
        Assert.InRange(said, firstWordsAfter, firstWordsAfter + 0.1f);
    }
}
