/*
 * Plays one linear move under each loop type and checks where it stands during the second play,
 * where it ends and how often it completes. The Plays table feeds both the test that lets the
 * tween run out and the one that kills it early, so both must reach the same end value.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Tweening;

/// <summary>A one-second linear move of x from 0 to 1, played several times.</summary>
public sealed class LoopTests
{
    private readonly TweenWorld world = new();
    private readonly Transform crane;

    public LoopTests()
    {
        crane = world.CreateObject("crane");
    }

    /// <summary>
    /// A quarter into the second play, Restart is at 0.25, Yoyo is on its way back at 1 - 0.25 =
    /// 0.75, and Incremental has added a quarter to the first play's 1. Yoyo ends at 0 after an
    /// even number of plays and at 1 after an odd one.
    /// </summary>
    public static TheoryData<LoopType, int, float, float, float> Plays => new()
    {
        // type, plays, a moment into the second play, x at that moment, x at the end
        { LoopType.Restart, 3, 1.25f, 0.25f, 1f },
        { LoopType.Yoyo, 2, 1.25f, 0.75f, 0f },
        { LoopType.Yoyo, 3, 1.25f, 0.75f, 1f },
        { LoopType.Incremental, 3, 1.25f, 1.25f, 3f },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_looped_tween_plays_each_loop_and_completes_after_the_last(LoopType type, int plays, float moment, float atMoment, float atEnd)
    {
        int completions = 0;
        crane.TweenMoveX(1f, 1f).SetEase(Ease.Linear).SetLoops(plays, type).OnComplete(() => completions++);

        world.Run(moment);
        Assert.Equal(atMoment, crane.Position.X, 1e-3f);

        // Stops one frame short of the end, so the next frame alone must bring the completion.
        world.Run(plays - moment - TweenWorld.Frame);
        Assert.Equal(0, completions);

        world.Run(TweenWorld.Frame);
        Assert.Equal(1, completions);
        Assert.Equal(atEnd, crane.Position.X, 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void Killing_with_completing_jumps_to_the_end_of_the_last_loop(LoopType type, int plays, float moment, float atMoment, float atEnd)
    {
        int completions = 0;
        Tween tween = crane.TweenMoveX(1f, 1f).SetEase(Ease.Linear).SetLoops(plays, type).OnComplete(() => completions++);
        world.Run(moment);
        Assert.Equal(atMoment, crane.Position.X, 1e-3f);

        tween.Kill(complete: true);
        // Running on after the kill would expose a second completion or a further move.
        world.Run(1f);

        Assert.Equal(1, completions);
        Assert.Equal(atEnd, crane.Position.X, 1e-4f);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    [InlineData(LoopType.Incremental)]
    public void An_endless_tween_keeps_going_and_never_completes(LoopType type)
    {
        bool completed = false;
        Tween tween = crane.TweenMoveX(1f, 0.5f).SetLoops(-1, type).OnComplete(() => completed = true);

        world.Run(10f);
        float before = crane.Position.X;
        // Ten seconds are twenty whole plays; another 0.1 second goes a fifth into the next one,
        // away from either end of the move.
        world.Run(0.1f);

        Assert.False(completed);
        Assert.True(tween.IsPlaying);
        Assert.NotEqual(before, crane.Position.X);
    }
}
