using System.Collections;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;

namespace RescueCrew.Bench;

/// <summary>Runs one endless timed routine, the way scene scripts wait between steps.</summary>
internal sealed class Ticker : Component
{
    private static readonly WaitForSeconds Pause = new(0.25f);

    public int Ticks { get; private set; }

    protected override void Start() => StartRoutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return Pause;
            yield return null;
            Ticks++;
        }
    }
}
