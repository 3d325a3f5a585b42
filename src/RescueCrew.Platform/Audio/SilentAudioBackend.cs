namespace RescueCrew.Platform.Audio;

/// <summary>Plays nothing: for a machine without a sound device, and for runs that need no sound.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void SetListenerVolume(float volume)
    {
    }

    public void Update()
    {
    }
}
