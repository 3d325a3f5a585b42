/*
 * Measures the bytes allocated on the current thread while 500 endless tweens are updated, and
 * expects none. The tween manager is updated directly, without a whole engine step, so the figure
 * covers only the tweens' own work.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Tweening;

public sealed class TweenAllocationTests
{
    private const int TweenCount = 500;

    [Fact]
    public void Running_tweens_of_every_kind_update_without_allocating()
    {
        var world = new TweenWorld();
        for (int i = 0; i < TweenCount; i++)
        {
            Transform t = world.CreateObject($"thing {i}");
            TweenableProbe probe = t.SceneObject.AddComponent<TweenableProbe>();
            // Ten kinds over 500 objects give 50 tweens of each.
            Tween tween = (i % 10) switch
            {
                0 => t.TweenMove(new Vector3(1f, 2f, 3f), 1f),
                1 => t.TweenMoveX(5f, 1f),
                2 => t.TweenJump(new Vector3(3f, 0f, 0f), 1f, 2, 1f),
                3 => t.TweenRotate(new Vector3(0f, 90f, 45f), 1f),
                4 => t.TweenRotateBy(new Vector3(0f, 0f, 90f), 1f),
                5 => t.TweenScale(2f, 1f),
                6 => t.TweenShakeScale(1f),
                7 => t.TweenShakeRotation(1f, 15f),
                8 => probe.TweenColor(Color.Black, 1f),
                _ => probe.TweenFill(1f, 1f),
            };
            // Endless loops keep all tweens active for the final count. Since 15 is a multiple of
            // 3, a given ease value is always paired with the same loop type.
            tween.SetEase((Ease)(i % 15)).SetLoops(-1, (LoopType)(i % 3));
        }

        TweenManager tweens = world.Engine.Tweens;
        // Two seconds of warm-up take the one-second tweens through loop ends, so one-time
        // allocations fall before the first reading.
        RunFrames(tweens, 120);

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(tweens, 300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        Assert.Equal(TweenCount, tweens.ActiveCount);
    }

    private static void RunFrames(TweenManager tweens, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            tweens.Update(TweenWorld.Frame);
        }
    }
}
