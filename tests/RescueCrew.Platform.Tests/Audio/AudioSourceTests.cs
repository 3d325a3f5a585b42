/*
 * Checks which sounds an audio source sends to the speakers and how long the engine counts it as
 * playing. The constructor attaches a recording backend, and xUnit creates the class anew for each
 * test case, so each case begins with an empty record and its own engine. Speaker makes a source
 * with the half-second siren, and Run moves time on in steps of a sixtieth of a second. The tests
 * compare the recorded Play and Stop actions with the engine's own view of what is playing.
 */
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Audio;

/// <summary>What reaches the speakers, and for how long a source counts as playing.</summary>
public sealed class AudioSourceTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Half a second long; the running times in the tests are chosen to fall just before or just
    /// after that.
    /// </summary>
    private static readonly AudioClip Siren = new("ambulance_siren", 0.5f);

    private readonly Engine engine = new(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });
    private readonly RecordingAudioBackend speakers = new();

    public AudioSourceTests()
    {
        // Attached before a test creates a source, so that no sound is missed in the record.
        engine.Audio.Backend = speakers;
    }

    /// <summary>
    /// What keeps a source from playing. Nothing is the control case, which leaves the source as it
    /// is and so has no branch in the switch.
    /// </summary>
    public enum Silenced
    {
        Nothing,
        NoClip,
        ObjectOff,
        SourceDisabled,
    }

    /// <summary>
    /// The ways in which a sounding loop is ended, each with its own branch in the switch below.
    /// </summary>
    public enum Ended
    {
        Stopped,
        ObjectSwitchedOff,
        ParentSwitchedOff,
        SourceDisabled,
        ObjectDestroyed,
        SceneUnloaded,
    }

    [Fact]
    public void Playing_reaches_the_speakers_with_the_listener_volume_of_that_moment()
    {
        AudioSource source = Speaker("Ambulance");
        engine.Audio.ListenerVolume = 0.25f;

        source.Play();
        // Changed between the two calls so that each record shows the volume of its own moment:
        // 0.25 for the start and 0 for the stop.
        engine.Audio.ListenerVolume = 0f;
        source.Stop();

        Assert.Equal(
            [
                new RecordedSound(SoundAction.Play, "Ambulance", "ambulance_siren", 0.25f),
                new RecordedSound(SoundAction.Stop, "Ambulance", "ambulance_siren", 0f),
            ],
            speakers.Sounds);
    }

    [Theory]
    [InlineData(Silenced.Nothing, true)]
    [InlineData(Silenced.NoClip, false)]
    [InlineData(Silenced.ObjectOff, false)]
    [InlineData(Silenced.SourceDisabled, false)]
    public void Only_a_switched_on_source_with_a_clip_plays(Silenced silenced, bool plays)
    {
        AudioSource source = Speaker("Ambulance");
        switch (silenced)
        {
            case Silenced.NoClip:
                source.Clip = null;
                break;
            case Silenced.ObjectOff:
                source.SceneObject.SetActive(false);
                break;
            case Silenced.SourceDisabled:
                source.Enabled = false;
                break;
        }

        source.Play();

        // Both sides are checked: a refused Play must neither reach the speakers nor leave the
        // source counted as playing.
        Assert.Equal(plays, speakers.Sounds.Any(s => s.Action == SoundAction.Play));
        Assert.Equal(plays, engine.Audio.IsPlaying(source));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_clip_plays_for_its_length_in_real_time_whatever_the_game_speed(float timeScale)
    {
        engine.Time.TimeScale = timeScale;
        AudioSource source = Speaker("Ambulance");
        // A second of play first, so that game time and real time have drifted apart when the clip starts.
        Run(1f);

        source.Play();
        // 27 frames make 0.45 s and six more make 0.55 s, either side of the clip's 0.5 s.
        // Measured in game time, the clip would already be over here at a scale of 3, and would
        // never end at a scale of 0.
        Run(0.45f);
        // Kept in a variable because the next run takes the clip past its end.
        bool playingBeforeTheEnd = source.IsPlaying;
        Run(0.1f);

        Assert.True(playingBeforeTheEnd);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_it_is_stopped()
    {
        AudioSource source = Speaker("Music", loop: true);

        source.Play();
        for (int i = 0; i < 300; i++)
        {
            // The largest step passes many clip lengths in few iterations; without the loop the
            // siren would be long over.
            engine.Step(EngineTime.MaximumDeltaTime);
        }

        Assert.True(source.IsPlaying);

        source.Stop();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_starts_the_clip_over()
    {
        AudioSource source = Speaker("Ambulance");

        source.Play();
        Run(0.3f);
        source.Play();
        Run(0.4f);

        // 0.7 s after the first start, but only 0.4 s into the second.
        Assert.True(source.IsPlaying);
        Assert.Equal(2, speakers.Sounds.Count(s => s.Action == SoundAction.Play));

        // Brings the second start to 0.55 s, just past the clip's length, so starting over gives
        // one full length and no more.
        Run(0.15f);

        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(Ended.Stopped)]
    [InlineData(Ended.ObjectSwitchedOff)]
    [InlineData(Ended.ParentSwitchedOff)]
    [InlineData(Ended.SourceDisabled)]
    [InlineData(Ended.ObjectDestroyed)]
    [InlineData(Ended.SceneUnloaded)]
    public void A_source_falls_silent_when_stopped_switched_off_destroyed_or_its_scene_unloads(Ended ended)
    {
        engine.Catalogue.Register("Garage", scene => scene.CreateObject("Truck"));
        // An empty scene to go to, so that loading it does nothing but unload the garage.
        engine.Catalogue.Register("Street", _ => { });
        engine.Scenes.LoadScene("Garage");
        SceneObject truck = engine.Find("Truck")!;
        // Hung under the truck so that switching off the parent, or unloading the truck's scene,
        // takes the horn along.
        SceneObject horn = engine.CreateObject("Horn", truck.Transform);
        AudioSource source = horn.AddComponent<AudioSource>(s =>
        {
            s.Clip = new AudioClip("horn", 1f);
            // A loop has no end of its own, so the silence checked below can only come from the
            // chosen ending.
            s.Loop = true;
        });
        source.Play();
        engine.Step(Frame);

        switch (ended)
        {
            case Ended.Stopped:
                source.Stop();
                break;
            case Ended.ObjectSwitchedOff:
                horn.SetActive(false);
                break;
            case Ended.ParentSwitchedOff:
                truck.SetActive(false);
                break;
            case Ended.SourceDisabled:
                source.Enabled = false;
                break;
            case Ended.ObjectDestroyed:
                horn.Destroy();
                break;
            case Ended.SceneUnloaded:
                engine.Scenes.LoadScene("Street");
                break;
        }

        // Gives the engine one step in which to notice an ending that did not go through Stop.
        engine.Step(Frame);

        Assert.False(engine.Audio.IsPlaying(source));
        // Exactly one Stop is expected whatever the ending, so one that is reported twice or not
        // at all fails. For a destroyed horn the record must still carry its object and clip
        // names.
        Assert.Equal([new RecordedSound(SoundAction.Stop, "Horn", "horn", 1f)], speakers.Sounds.Where(s => s.Action == SoundAction.Stop));
    }

    [Fact]
    public void The_listener_volume_outlasts_scene_loads_and_reaches_speakers_attached_later()
    {
        // An engine still on its silent start-up speakers, as the desktop program is before the sound device opens.
        var starting = new Engine(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });
        starting.Catalogue.Register("Menu", _ => { });
        starting.Catalogue.Register("Map", _ => { });

        starting.Audio.ListenerVolume = 0.3f;
        starting.Scenes.LoadScene("Menu");
        starting.Scenes.LoadScene("Map");
        var later = new RecordingAudioBackend();
        // Attached after the volume was set and two scenes were loaded, so the new backend has to
        // be given the current volume on arrival.
        starting.Audio.Backend = later;
        starting.CreateObject("Voice").AddComponent<AudioSource>(s => s.Clip = Siren).Play();

        Assert.Equal(0.3f, starting.Audio.ListenerVolume);
        Assert.Equal(0.3f, later.ListenerVolume);
        // The recorded sound is checked as well as the backend's own volume, since a Play carries
        // the volume along with it.
        Assert.Equal(0.3f, later.Sounds.Single().ListenerVolume);
    }

    /// <summary>
    /// The clip and loop flag are set in the callback, so callers receive a source that is ready to
    /// play.
    /// </summary>
    private AudioSource Speaker(string name, bool loop = false) =>
        engine.CreateObject(name).AddComponent<AudioSource>(s =>
        {
            s.Clip = Siren;
            s.Loop = loop;
        });

    private void Run(float seconds)
    {
        // Rounds to whole frames, because a plain cast could lose one when the division comes out
        // just below a whole number: 0.45 s must give 27 frames, not 26.
        for (int frame = 0; frame < (int)MathF.Round(seconds / Frame); frame++)
        {
            engine.Step(Frame);
        }
    }
}
