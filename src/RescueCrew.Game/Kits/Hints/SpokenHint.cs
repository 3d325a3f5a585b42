using System.Collections;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;

namespace RescueCrew.Game.Kits.Hints;

/// <summary>
/// Says what to do next, for children who cannot read: its line plays as soon as its hint shows, and again
/// every little while for as long as the hint stays. Hiding the hint cuts the line short.
/// </summary>
public sealed class SpokenHint : Component
{
    public AudioSource? Line;
    public float RepeatSeconds = 9f;

    /// <summary>How long the hint waits before its first line, so as not to talk over a sound that comes with it.</summary>
    public float FirstDelaySeconds;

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
            Line?.Play();
            yield return pause;
        }
    }
}
