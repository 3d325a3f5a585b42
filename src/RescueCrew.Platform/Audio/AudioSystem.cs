using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Audio;

/// <summary>
/// Keeps track of which sources are playing and passes plays, stops and the global listener volume
/// to the backend. Playing time is real time: sound does not slow down with the game's time scale.
/// </summary>
public sealed class AudioSystem
{
    private readonly Engine engine;
    private readonly Dictionary<AudioSource, double> playingUntil = [];
    private readonly List<AudioSource> finished = [];
    private IAudioBackend backend = new SilentAudioBackend();
    private float listenerVolume = 1f;

    internal AudioSystem(Engine engine)
    {
        this.engine = engine;
    }

    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            backend = value;
            backend.SetListenerVolume(listenerVolume);
        }
    }

    /// <summary>The volume of the whole game; 0 silences everything, across scene loads.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            backend.SetListenerVolume(listenerVolume);
        }
    }

    public bool IsPlaying(AudioSource source) => playingUntil.ContainsKey(source);

    internal void Play(AudioSource source)
    {
        double until = source.Loop ? double.PositiveInfinity : engine.Time.UnscaledTime + (source.Clip?.LengthSeconds ?? 0f);
        playingUntil[source] = until;
        backend.Play(source);
    }

    internal void Stop(AudioSource source)
    {
        if (playingUntil.Remove(source))
        {
            backend.Stop(source);
        }
    }

    internal void Update()
    {
        double now = engine.Time.UnscaledTime;
        foreach ((AudioSource source, double until) in playingUntil)
        {
            if (now >= until)
            {
                finished.Add(source);
            }
        }

        foreach (AudioSource source in finished)
        {
            playingUntil.Remove(source);
        }

        finished.Clear();
        backend.Update();
    }
}
