/*
 * Gives the tween tests an engine that advances only when stepped. Run and Sample turn seconds
 * into whole frames through FramesIn and step the engine by a fixed 1/60 second each time.
 * Messages the engine logs land in Log, where a test can read them.
 */
using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Tweening;

/// <summary>An engine to run tweens in, stepped at 60 frames a second.</summary>
internal sealed class TweenWorld
{
    public const float Frame = 1f / 60f;

    public TweenWorld(bool catchErrors = false, int seed = 1)
    {
        var log = new EngineLog();
        // Log is already set here, because property initialisers run before the constructor body.
        log.AddSink(Log);
        Engine = new Engine(new EngineOptions { CatchComponentErrors = catchErrors, RandomSeed = seed, Log = log });
    }

    public Engine Engine { get; }

    public MemoryLogSink Log { get; } = new();

    public Transform CreateObject(string name = "truck", Vector3 position = default, Transform? parent = null)
    {
        Transform transform = Engine.ActiveScene.CreateObject(name, parent).Transform;
        transform.Position = position;
        return transform;
    }

    public void Run(float seconds)
    {
        for (int frame = 0; frame < FramesIn(seconds); frame++)
        {
            Engine.Step(Frame);
        }
    }

    /// <summary>Runs for the given time and reads the value after every frame.</summary>
    public List<T> Sample<T>(float seconds, Func<T> read)
    {
        var values = new List<T>();
        for (int frame = 0; frame < FramesIn(seconds); frame++)
        {
            Engine.Step(Frame);
            values.Add(read());
        }

        return values;
    }

    /// <summary>
    /// Rounding makes 0.75f - Frame come to 44 frames even if float error leaves the quotient just
    /// under; less than half a frame gives none.
    /// </summary>
    private static int FramesIn(float seconds) => (int)MathF.Round(seconds / Frame);
}
