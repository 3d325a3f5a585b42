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

    protected override void OnEnable() => StartRoutine(Speak());

    private IEnumerator Speak()
    {
        var pause = new WaitForSeconds(repeatSeconds);
        while (true)
        {
            line?.Play();
            yield return pause;
        }
    }
}
