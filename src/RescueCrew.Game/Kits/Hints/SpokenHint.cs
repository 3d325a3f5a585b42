using System.Collections;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;

namespace RescueCrew.Game.Kits.Hints;

/// <summary>
/// Says what to do next, for children who cannot read: its line plays as soon as its hint shows, and again
/// every little while for as long as the hint stays, but never over another voice: it waits until that is said.
/// Hiding the hint cuts the line short.
/// </summary>
public sealed class SpokenHint : Component
{
    public AudioSource? Line;
    public float RepeatSeconds = 9f;

    /// <summary>How long the hint waits before its first line, so as not to talk over a sound that comes with it.</summary>
    public float FirstDelaySeconds;

    // Kept from frame to frame, so that listening for other voices leaves no garbage.
    private readonly List<AudioSource> sources = [];

    protected override void OnEnable() => StartRoutine(Speak());

    private IEnumerator Speak()
    {
        if (FirstDelaySeconds > 0f)
        {
            yield return new WaitForSeconds(FirstDelaySeconds);
        }

        var pause = new WaitForSeconds(RepeatSeconds);
        while (true)
        {
            while (AnotherVoiceSpeaks())
            {
                yield return null;
            }

            Line?.Play();
            yield return pause;
        }
    }

    /// <summary>A voice (a spoken hint, a mission's line) other than this line is being said now.</summary>
    private bool AnotherVoiceSpeaks()
    {
        Engine.FindObjectsOfType(sources);
        foreach (AudioSource source in sources)
        {
            if (source != Line && source.Clip is { } clip && SpokenLines.IsVoice(clip) && source.IsPlaying)
            {
                return true;
            }
        }

        return false;
    }
}
