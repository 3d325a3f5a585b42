/*
 * Checks how the tween manager runs, kills, pauses and drops tweens, and when completion actions
 * fire. xUnit builds a new instance of the class for each test case, so the engine, truck and boat
 * start fresh. A test starts tweens through the transforms, steps the engine with world.Run, then
 * reads positions, counts and flags. Time is counted in whole frames of 1/60 second, so a
 * one-second tween ends on the 60th step.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Tweening;

public sealed class TweenManagerTests
{
    private readonly TweenWorld world = new();
    private readonly Transform truck;
    private readonly Transform boat;

    public TweenManagerTests()
    {
        truck = world.CreateObject("truck");
        boat = world.CreateObject("boat");
    }

    private TweenManager Tweens => world.Engine.Tweens;

    /// <summary>
    /// The zero-length tween is made last yet reports first, so finishing time decides the order.
    /// Only the two 0.2 second tweens, which end in the same frame, fall back on creation order.
    /// </summary>
    [Fact]
    public void Tweens_complete_in_the_order_they_finish_and_same_frame_ones_in_the_order_they_were_made()
    {
        var order = new List<string>();
        truck.TweenMoveX(1f, 0.5f).OnComplete(() => order.Add("slow"));
        truck.TweenMoveY(1f, 0.2f).OnComplete(() => order.Add("quick, first made"));
        boat.TweenMoveY(1f, 0.2f).OnComplete(() => order.Add("quick, second made"));
        boat.TweenScale(2f, 0f).OnComplete(() => order.Add("instant"));

        world.Run(1f);

        Assert.Equal(["instant", "quick, first made", "quick, second made", "slow"], order);
    }

    /// <summary>
    /// Thirty frames put the linear X tween halfway, at 4 * 0.5 = 2. Killing without completing
    /// leaves the truck there and runs no action; killing with completion takes it to 4 and runs
    /// both. The boat reaches 4 either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_target_stops_only_its_tweens_where_they_are_or_at_their_end(bool complete)
    {
        int completions = 0;
        truck.TweenMoveX(4f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        truck.TweenScale(3f, 1f).OnComplete(() => completions++);
        boat.TweenMoveX(4f, 1f);
        world.Run(0.5f);

        Assert.Equal(2, Tweens.Kill(truck, complete));
        world.Run(1f);

        Assert.Equal(complete ? 2 : 0, completions);
        Assert.Equal(complete ? 4f : 2f, truck.Position.X, 1e-3f);
        Assert.Equal(complete ? new Vector3(3f) : truck.LocalScale, truck.LocalScale);
        Assert.Equal(4f, boat.Position.X);
        Assert.False(Tweens.IsTweening(truck));
        Assert.Equal(0, Tweens.Kill(truck));
    }

    /// <summary>
    /// Kill returns 2 for the tweens that were there when it was called. The one added by a
    /// completion action is neither counted nor killed, and it carries the truck from 4 back to 0.
    /// </summary>
    [Fact]
    public void A_completion_action_may_start_a_new_tween_on_the_target_being_killed()
    {
        Tween? next = null;
        truck.TweenMoveX(4f, 1f).OnComplete(() => next = truck.TweenMoveX(0f, 1f));
        truck.TweenScale(2f, 1f);

        Assert.Equal(2, Tweens.Kill(truck, complete: true));

        Assert.NotNull(next);
        Assert.True(next.IsActive);
        Assert.Equal(1, Tweens.ActiveCount);
        world.Run(1f);
        Assert.Equal(0f, truck.Position.X, 1e-4f);
    }

    /// <summary>
    /// The Y tween ends on frame 30 and its action adds the X tween during that update. X must
    /// still be 0 after that frame; one more frame gives 6 / 60 = 0.1.
    /// </summary>
    [Fact]
    public void A_tween_started_by_a_completion_action_begins_moving_on_the_next_update()
    {
        float? xWhenStarted = null;
        truck.TweenMoveY(1f, 0.5f).OnComplete(() =>
        {
            truck.TweenMoveX(6f, 1f).SetEase(Ease.Linear);
            xWhenStarted = truck.Position.X;
        });

        world.Run(0.5f);
        Assert.Equal(0f, xWhenStarted);
        Assert.Equal(0f, truck.Position.X);

        world.Run(TweenWorld.Frame);
        Assert.Equal(0.1f, truck.Position.X, 1e-4f);
    }

    [Fact]
    public void Pausing_a_target_holds_its_tweens_until_it_plays_again()
    {
        bool completed = false;
        truck.TweenMoveX(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        boat.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        world.Run(0.25f);

        Assert.Equal(1, Tweens.Pause(truck));
        world.Run(0.5f);
        Assert.Equal(0.25f, truck.Position.X, 1e-4f);
        Assert.Equal(0.75f, boat.Position.X, 1e-4f);
        Assert.True(Tweens.IsTweening(truck));

        Assert.Equal(1, Tweens.Play(truck));
        // 15 frames ran before the pause, so 45 are left: these 44 must not finish the tween and
        // the next one must.
        world.Run(0.75f - TweenWorld.Frame);
        Assert.False(completed);
        world.Run(TweenWorld.Frame);
        Assert.True(completed);
    }

    [Fact]
    public void Destroying_an_object_drops_every_tween_on_it_and_below_it_without_completing()
    {
        Transform ladder = world.CreateObject("ladder", parent: truck);
        var probe = ladder.SceneObject.AddComponent<TweenableProbe>();
        float anyNumber = 0f;
        int completions = 0;
        truck.TweenMoveX(1f, 1f).OnComplete(() => completions++);
        ladder.TweenRotateBy(new Vector3(0f, 0f, 90f), 1f).OnComplete(() => completions++);
        probe.TweenFill(1f, 1f).OnComplete(() => completions++);
        Tweens.To(ladder.SceneObject, () => anyNumber, v => anyNumber = v, 1f, 1f).OnComplete(() => completions++);
        boat.TweenMoveX(1f, 1f);
        world.Run(0.5f);

        truck.SceneObject.Destroy();
        world.Run(TweenWorld.Frame);
        // Read one frame after the destroy, so the check does not depend on whether the tweens go
        // at once or during that step.
        float fillWhenDropped = probe.FillAmount;
        world.Run(1f);

        Assert.Equal(0, completions);
        Assert.Equal(fillWhenDropped, probe.FillAmount);
        Assert.False(Tweens.IsTweening(ladder));
        // The boat's own tween has run its full second by now, so it no longer counts either.
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(1f, boat.Position.X);
    }

    [Fact]
    public void Tweens_keep_running_while_their_object_is_hidden()
    {
        bool completed = false;
        truck.TweenScale(0f, 0.5f).OnComplete(() => completed = true);
        truck.SceneObject.SetActive(false);

        world.Run(0.5f);

        Assert.True(completed);
        Assert.Equal(Vector3.Zero, truck.LocalScale);
    }

    [Fact]
    public void Kill_all_stops_everything_without_completing()
    {
        bool completed = false;
        truck.TweenMoveX(1f, 1f).OnComplete(() => completed = true);
        boat.TweenMoveX(1f, 1f).SetLoops(-1);

        Assert.Equal(2, Tweens.KillAll());
        world.Run(1f);

        Assert.False(completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_completion_action_is_logged_and_the_rest_go_on_or_it_is_rethrown(bool catchErrors)
    {
        // Error catching is chosen when the world is built, and the shared world has it off, so
        // this test builds its own.
        var errorWorld = new TweenWorld(catchErrors);
        Transform siren = errorWorld.CreateObject("siren");
        bool laterCompleted = false;
        siren.TweenScale(2f, 0.1f).OnComplete(() => throw new InvalidOperationException("siren broke"));
        siren.TweenMoveX(1f, 0.1f).OnComplete(() => laterCompleted = true);

        if (catchErrors)
        {
            // Both tweens are due on frame 6, so the second one completing shows that the update
            // went on past the exception.
            errorWorld.Run(0.1f);
            Assert.True(laterCompleted);
            Assert.True(errorWorld.Log.Contains("siren broke"));
            Assert.Contains(errorWorld.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'siren'", StringComparison.Ordinal));
        }
        else
        {
            // With catching off, the exception leaves through Engine.Step and so out of Run.
            var thrown = Assert.Throws<InvalidOperationException>(() => errorWorld.Run(0.1f));
            Assert.Equal("siren broke", thrown.Message);
        }
    }
}
