using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Shell;

/// <summary>The music and sound switches, one state wherever they are shown: the overlay's menu and the parents' settings.</summary>
public static class AudioSwitches
{
    public static bool IsMusicOn(Engine engine) => engine.Preferences.GetInt(PreferenceKeys.MusicValue) == 0;

    public static bool IsSoundOn(Engine engine) => engine.Preferences.GetInt(PreferenceKeys.SoundValue) == 0;

    /// <summary>Off also stops the music that is playing, as a parent expects.</summary>
    public static void SetMusic(Engine engine, bool on)
    {
        engine.Preferences.SetInt(PreferenceKeys.MusicValue, on ? 0 : 1);
        if (on)
        {
            engine.Sounds?.ResumeMusic();
        }
        else
        {
            engine.Sounds?.StopMusic();
        }
    }

    public static void SetSound(Engine engine, bool on)
    {
        engine.Audio.ListenerVolume = on ? 1f : 0f;
        engine.Preferences.SetInt(PreferenceKeys.SoundValue, on ? 0 : 1);
    }

    /// <summary>Gives the whole game the stored sound setting; the music follows through each scene's sound manager.</summary>
    public static void ApplyStored(Engine engine) => engine.Audio.ListenerVolume = IsSoundOn(engine) ? 1f : 0f;
}
