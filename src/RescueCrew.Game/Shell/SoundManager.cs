using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Shell;

/// <summary>
/// The one place a scene's sounds and celebration effects live. Scripts, tools and buttons reach the
/// current scene's sound manager through their engine (`Engine.Sounds`) and play a named source or one of the
/// play operations, most of which pick a variant at random.
/// </summary>
public sealed class SoundManager : Component
{
    public AudioSource? Background1, Background2, Background3, Background4, Background5;
    public AudioSource? AmbulanceSound, SirenSound, ShowerSound, BlowerSound, FoamSound, RubbingSound, RollerSound;
    public AudioSource? TruckSound, WeldingSound, ScrewingSound, VacuumSound, HelicopterSound, HelpVocalSound;
    public AudioSource? CarCrashSound, SkidSound, Call911Sound, CellButtonSound, ErrorSound, VictorySound;
    public AudioSource? BreathingSound, OxygenSound, BloodPressurePushSound, ThermometerSound, ThermometerEndSound;
    public AudioSource? VehicleSound, ReverseSound;

    public List<AudioSource> ListClickSounds = [];
    public List<AudioSource> ListAppreciationSounds = [];
    public List<AudioSource> ListApplySounds = [];
    public List<AudioSource> ListPickupSounds = [];
    public List<AudioSource> ListEnterSounds = [];
    public List<AudioSource> ListParticleSounds = [];
    public List<AudioSource> WrongDragSound = [];
    public List<ParticleSystem> Confetti = [];

    public void PlayClickSound() => PlayOne(ListClickSounds);

    public void PlayPickupSound() => PlayOne(ListPickupSounds);

    public void PlayApplySound() => PlayOne(ListApplySounds);

    public void PlayEnterSound() => PlayOne(ListEnterSounds);

    /// <summary>Praise: a voice, then a burst sound, then confetti.</summary>
    public void PlayAppreciationSound()
    {
        PlayOne(ListAppreciationSounds);
        PlayParticleSound();
        PlayConfettiParticles();
    }

    public void PlayParticleSound() => PlayOne(ListParticleSounds);

    public void PlayConfettiParticles() => PlayOne(Confetti);

    public void PlayWrongDragSound() => PlayOne(WrongDragSound);

    private readonly Dictionary<AudioSource, float> musicVolumes = [];

    public void StopMusic()
    {
        foreach (AudioSource music in MusicSources())
        {
            musicVolumes.TryAdd(music, music.Volume);
            music.Volume = 0f;
        }
    }

    public void ResumeMusic()
    {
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
        if (!Engine.Services.ClaimOrDestroy(this))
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
        new[] { Background1, Background2, Background3, Background4, Background5 }.Where(static s => s != null).Select(static s => s!);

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
