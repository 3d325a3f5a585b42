using System.Collections;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;

namespace RescueCrew.Game.Shell;

/// <summary>
/// Says what to do next, for children who cannot read: its line plays as soon as its hint shows, and again
/// every little while for as long as the hint stays. Hiding the hint cuts the line short.
/// </summary>
public sealed class SpokenHint : Component
{
    public AudioSource? line;
    public float repeatSeconds = 9f;

    /// <summary>How long the hint waits before its first line, so as not to talk over a sound that comes with it.</summary>
    public float firstDelaySeconds;

    protected override void OnEnable() => StartRoutine(Speak());

    private IEnumerator Speak()
    {
        if (firstDelaySeconds > 0f)
        {
            yield return new WaitForSeconds(firstDelaySeconds);
        }

        var pause = new WaitForSeconds(repeatSeconds);
        while (true)
        {
            line?.Play();
            yield return pause;
        }
    }
}
