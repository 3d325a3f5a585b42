using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Shell;

/// <summary>
/// The one place a scene's sounds and celebration effects live. Scripts, tools and buttons reach the
/// current scene's sound manager through <see cref="instance"/> and play a named source or one of the
/// play operations, most of which pick a variant at random.
/// </summary>
public sealed class SoundManager : Component
{
    public AudioSource? bg_1, bg_2, bg_3, bg_4, bg_5;
    public AudioSource? ambulanceSound, sirenSound, showerSound, blowerSound, foamSound, rubbingSound, rollerSound;
    public AudioSource? truckSound, weldingsound, screwingSound, vaccumSound, helicopterSound, helpVocalSound;
    public AudioSource? carCrashSound, skid_sound, call911_sound, cellBtn_sound, errorSound, victory_sound;
    public AudioSource? breathing_sound, oxygen_sound, bpPush_sound, thermo_sound, thermoEnd_sound;
    public AudioSource? vehicle_sound, reverse_sound, boatSound, brakeSound;

    public List<AudioSource> list_click_sounds = [];
    public List<AudioSource> list_appreciation_sounds = [];
    public List<AudioSource> list_apply_sounds = [];
    public List<AudioSource> list_pickup_sounds = [];
    public List<AudioSource> list_enter_sounds = [];
    public List<AudioSource> list_particle_sounds = [];
    public List<AudioSource> list_game_complete = [];
    public List<AudioSource> wrong_drag_sound = [];
    public List<AudioSource> all_stoppable_sounds = [];
    public List<ParticleSystem> confeti = [];
    public List<ParticleSystem> fireworks = [];
    public List<ParticleSystem> coins_cash = [];

    /// <summary>The sound manager of the current scene, or null when the scene has none.</summary>
    public static SoundManager? instance
    {
        get => Engine.Current.Statics.Get<SoundManager>();
        set => Engine.Current.Statics.Set(value);
    }

    public void PlayClickSound() => PlayOne(list_click_sounds);

    public void PlayPickupSound() => PlayOne(list_pickup_sounds);

    public void PlayApplySound() => PlayOne(list_apply_sounds);

    public void PlayEnterSound() => PlayOne(list_enter_sounds);

    /// <summary>Praise: a voice, then a burst sound, then confetti.</summary>
    public void PlayAppreciationSound()
    {
        PlayOne(list_appreciation_sounds);
        PlayParticleSound();
        PlayConfeti_Par();
    }

    public void PlayParticleSound() => PlayOne(list_particle_sounds);

    public void PlayConfeti_Par() => PlayOne(confeti);

    public void PlayGameCompletionSound() => PlayOne(list_game_complete);

    public void PlayWrongDragSound() => PlayOne(wrong_drag_sound);

    public void PlayFireworkds_Par() => PlayOne(fireworks);

    public void PlayCoins_Par() => PlayOne(coins_cash);

    public void StopAll_LoopingSounds()
    {
        foreach (AudioSource source in all_stoppable_sounds)
        {
            source.Stop();
        }
    }

    /// <summary>Does nothing: the menu's music button reaches the music through <see cref="StopMusic"/>.</summary>
    public void MUSIC_OFF()
    {
    }

    /// <summary>Does nothing, like <see cref="MUSIC_OFF"/>.</summary>
    public void MUSIC_ON()
    {
    }

    private readonly Dictionary<AudioSource, float> musicVolumes = [];

    /// <summary>The music is off by the parent's setting; the tunes go on silently so they can come back where they are.</summary>
    public bool MusicMuted { get; private set; }

    public void StopMusic()
    {
        MusicMuted = true;
        foreach (AudioSource music in MusicSources())
        {
            musicVolumes.TryAdd(music, music.Volume);
            music.Volume = 0f;
        }
    }

    public void ResumeMusic()
    {
        MusicMuted = false;
        foreach (AudioSource music in MusicSources())
        {
            if (musicVolumes.TryGetValue(music, out float volume))
            {
                music.Volume = volume;
            }
        }
    }

    /// <summary>
    /// The parent's stored switches hold from the scene's first frame, before anything plays: the listener volume
    /// is set here too, since the front screens have no overlay to set it.
    /// </summary>
    protected override void Awake()
    {
        if (!Engine.Statics.ClaimOrDestroy(this))
        {
            return;
        }

        AudioSwitches.ApplyStored(Engine);
        if (!AudioSwitches.IsMusicOn(Engine))
        {
            StopMusic();
        }
    }

    private IEnumerable<AudioSource> MusicSources() =>
        new[] { bg_1, bg_2, bg_3, bg_4, bg_5 }.Where(static s => s != null).Select(static s => s!);

    private void PlayOne(List<AudioSource> sources)
    {
        if (sources.Count > 0)
        {
            sources[Engine.Random.Range(0, sources.Count)].Play();
        }
    }

    private void PlayOne(List<ParticleSystem> effects)
    {
        if (effects.Count > 0)
        {
            effects[Engine.Random.Range(0, effects.Count)].Play();
        }
    }
}
