namespace RescueCrew.Platform.Audio;

public enum SoundAction
{
    Play,
    Stop,
}

/// <summary>One thing the game asked the speakers to do, as a test reads it back.</summary>
public readonly record struct RecordedSound(SoundAction Action, string Source, string Clip, float ListenerVolume);
