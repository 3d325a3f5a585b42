using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>Runs every tween of an engine once a frame.</summary>
public sealed class TweenManager
{
    private readonly Engine engine;

    internal TweenManager(Engine engine)
    {
        this.engine = engine;
    }

    internal void Update(float deltaTime)
    {
        _ = engine;
        _ = deltaTime;
    }
}
