namespace RescueCrew.Platform.Audio;

/// <summary>Remembers every play and stop, with the listener volume at that moment, so tests can hear what a child would.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordedSound> sounds = [];

    public IReadOnlyList<RecordedSound> Sounds => sounds;

    public float ListenerVolume { get; private set; } = 1f;

    /// <summary>Clips that were started, in order, leaving out any played while the game was silenced.</summary>
    public IEnumerable<string> AudiblePlays =>
        sounds.Where(s => s.Action == SoundAction.Play && s.ListenerVolume > 0f).Select(s => s.Clip);

    public void Play(AudioSource source) => sounds.Add(new RecordedSound(SoundAction.Play, source.Name, source.Clip?.Name ?? string.Empty, ListenerVolume));

    public void Stop(AudioSource source) => sounds.Add(new RecordedSound(SoundAction.Stop, source.Name, source.Clip?.Name ?? string.Empty, ListenerVolume));

    public void SetListenerVolume(float volume) => ListenerVolume = volume;

    public void Update()
    {
    }

    public void Clear() => sounds.Clear();
}
