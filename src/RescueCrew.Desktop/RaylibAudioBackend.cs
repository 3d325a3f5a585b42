using Raylib_cs;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop;

/// <summary>
/// Plays the engine's sources through the sound card: loops as streams that wrap seamlessly, long one-shots
/// (spoken lines, fanfares) as streams too, short ones as sounds kept loaded, one voice per source so that two
/// sources can play the same clip together. Stopping fades out over a few milliseconds, so nothing clicks.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const float FadeSeconds = 0.06f;

    // A loaded sound is held in the card's own format, about 0.4 MB a second: a whole game's lines would keep tens of
    // megabytes. Longer clips are read from their files as they play; shorter ones (clicks, a counted number) stay loaded.
    private const float StreamedFromSeconds = 1f;

    private readonly Func<string, string> pathOf;
    private readonly EngineLog log;
    private readonly Dictionary<string, Sound> sounds = [];
    private readonly HashSet<string> unplayable = [];
    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly List<AudioSource> finished = [];

    public RaylibAudioBackend(Func<string, string> pathOf, EngineLog log)
    {
        this.pathOf = pathOf;
        this.log = log;
    }

    /// <summary>Whether a sound device was found; without one every call is a quiet no-op.</summary>
    public bool IsAvailable { get; private set; }

    public void Open()
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            log.Warning("No sound device found; the game plays silently");
        }
    }

    public void Play(AudioSource source)
    {
        if (!IsAvailable || source.Clip == null)
        {
            return;
        }

        if (voices.Remove(source, out Voice? old))
        {
            old.Release();
        }

        Voice? voice = source.Loop || source.Clip.LengthSeconds >= StreamedFromSeconds
            ? StreamVoice(source.Clip.Name, source.Loop, source.Volume)
            : ShotVoice(source.Clip.Name, source.Volume);
        if (voice != null)
        {
            voice.Start();
            voices[source] = voice;
        }
    }

    public void Stop(AudioSource source)
    {
        if (voices.TryGetValue(source, out Voice? voice))
        {
            voice.FadeOut();
        }
    }

    public void SetListenerVolume(float volume)
    {
        if (IsAvailable)
        {
            Raylib.SetMasterVolume(volume);
        }
    }

    public void Update()
    {
        float dt = Raylib.GetFrameTime();
        foreach ((AudioSource source, Voice voice) in voices)
        {
            voice.Advance(dt, source.Volume);
            if (voice.IsDone)
            {
                voice.Release();
                finished.Add(source);
            }
        }

        foreach (AudioSource source in finished)
        {
            voices.Remove(source);
        }

        finished.Clear();
    }

    public void Dispose()
    {
        foreach (Voice voice in voices.Values)
        {
            voice.Release();
        }

        voices.Clear();
        foreach (Sound sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        sounds.Clear();
        if (IsAvailable)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private Voice? StreamVoice(string clip, bool loop, float volume)
    {
        if (unplayable.Contains(clip))
        {
            return null;
        }

        Music music = Raylib.LoadMusicStream(pathOf(clip));
        if (!Raylib.IsMusicValid(music))
        {
            Unplayable(clip);
            return null;
        }

        music.Looping = loop;
        return Voice.ForStream(music, volume);
    }

    private Voice? ShotVoice(string clip, float volume)
    {
        if (!sounds.TryGetValue(clip, out Sound sound))
        {
            if (unplayable.Contains(clip))
            {
                return null;
            }

            sound = Raylib.LoadSound(pathOf(clip));
            if (!Raylib.IsSoundValid(sound))
            {
                Unplayable(clip);
                return null;
            }

            sounds[clip] = sound;
        }

        return Voice.ForSound(Raylib.LoadSoundAlias(sound), volume);
    }

    private void Unplayable(string clip)
    {
        unplayable.Add(clip);
        log.Warning($"Sound '{clip}' could not be loaded from {pathOf(clip)}; it stays silent");
    }

    /// <summary>One playing source: a stream for loops and long one-shots, an alias of a loaded sound for short ones.</summary>
    private sealed class Voice
    {
        private readonly Music? music;
        private readonly Sound? alias;
        private float volume;
        private bool fadingOut;

        private Voice(Music? music, Sound? alias, float volume)
        {
            this.music = music;
            this.alias = alias;
            this.volume = volume;
        }

        public bool IsDone => fadingOut ? volume <= 0f : music is { } m && !m.Looping ? !Raylib.IsMusicStreamPlaying(m) : alias is { } a && !Raylib.IsSoundPlaying(a);

        /// <summary>A loop starts silent and fades in, so its first sample never clicks; a one-shot starts as it was made.</summary>
        public static Voice ForStream(Music music, float volume) => new(music, null, music.Looping ? 0f : volume);

        public static Voice ForSound(Sound alias, float volume) => new(null, alias, volume);

        public void Start()
        {
            if (music is { } m)
            {
                Raylib.SetMusicVolume(m, volume);
                Raylib.PlayMusicStream(m);
            }
            else if (alias is { } a)
            {
                Raylib.SetSoundVolume(a, volume);
                Raylib.PlaySound(a);
            }
        }

        public void FadeOut() => fadingOut = true;

        /// <summary>Streams on and moves a fade a step towards the source's volume, or to silence.</summary>
        public void Advance(float dt, float sourceVolume)
        {
            float step = dt / FadeSeconds;
            volume = fadingOut ? Math.Max(0f, volume - step) : music != null ? Math.Min(sourceVolume, volume + step) : sourceVolume;
            if (music is { } m)
            {
                Raylib.UpdateMusicStream(m);
                Raylib.SetMusicVolume(m, volume);
            }
            else if (alias is { } a)
            {
                Raylib.SetSoundVolume(a, volume);
            }
        }

        public void Release()
        {
            if (music is { } m)
            {
                Raylib.StopMusicStream(m);
                Raylib.UnloadMusicStream(m);
            }
            else if (alias is { } a)
            {
                Raylib.StopSound(a);
                Raylib.UnloadSoundAlias(a);
            }
        }
    }
}
