using RescueCrew.Platform.Audio;

namespace RescueCrew.Game.Kits.Hints;

/// <summary>
/// Which sounds are a voice telling the child what to do: the spoken hints and the missions' lines, by their names.
/// The short praise is not among them: a hint's line may follow it closely, as the scenes already time it.
/// </summary>
public static class SpokenLines
{
    private static readonly string[] VoicePrefixes = ["say_", "hint_"];

    public static bool IsVoice(AudioClip clip)
    {
        foreach (string prefix in VoicePrefixes)
        {
            if (clip.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
