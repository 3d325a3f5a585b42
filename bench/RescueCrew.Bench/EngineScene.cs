/*
 * Fills a new engine with the requested number of each kind of object, all inside one engine.Build
 * call, and returns it without stepping it. Values depend only on the index and the seed is fixed,
 * so equal counts give the same setup.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Bench;

/// <summary>The measured scene: behaviours, endless tweens and timed routines, as in a busy garage scene.</summary>
internal static class EngineScene
{
    public static Engine Build(int behaviours, int tweens, int routines)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 7 });
        engine.Build(() =>
        {
            for (int i = 0; i < behaviours; i++)
            {
                engine.CreateObject($"wanderer {i}").AddComponent<Wanderer>(w => { w.Speed = 1f + i % 7; w.Radius = 1f + i % 3; });
            }

            for (int i = 0; i < tweens; i++)
            {
                SceneObject moving = engine.CreateObject($"tweened {i}");
                // Targets and durations repeat at different intervals: object 13 heads for (3, 3)
                // over 1.25 s, as BareLoop's slot 13 does.
                moving.Transform.TweenMove(new Vector3(i % 10, i % 5, 0f), 1f + i % 4 * 0.25f)
                    .SetEase(Ease.InOutQuad)
                    .SetLoops(-1, LoopType.Yoyo);
            }

            for (int i = 0; i < routines; i++)
            {
                engine.CreateObject($"ticker {i}").AddComponent<Ticker>();
            }
        });
        return engine;
    }
}
