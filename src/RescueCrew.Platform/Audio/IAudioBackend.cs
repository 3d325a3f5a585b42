namespace RescueCrew.Platform.Audio;

/// <summary>What actually makes sound: the desktop's audio device, or a recorder in tests.</summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from the beginning, restarting it if it is already playing.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>The volume of everything, from 0 (silent) to 1.</summary>
    void SetListenerVolume(float volume);

    /// <summary>Called once a frame, for streaming and for fading loops in and out.</summary>
    void Update();
}
