/*
 * Checks the clock that runs callbacks after a delay, by stepping an engine frame by frame and
 * recording in a list what ran and in which order. Three tests use the ServiceWorld engine, which
 * lets exceptions out of Step; the error-logging test builds its own engine that catches them.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Services.Tests;

public sealed class ServiceClockTests
{
    private readonly ServiceWorld world = new();
    private readonly List<string> ran = [];

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_callback_runs_once_after_its_delay_in_real_time_even_with_the_game_paused(float timeScale)
    {
        world.Engine.Time.TimeScale = timeScale;
        world.Engine.Step(ServiceWorld.Frame);

        world.Clock.After(0.5f, () => ran.Add("answer"));
        Assert.Empty(ran);

        // About 27 frames bring the time just short of the 0.5 s delay, and the next 0.1 s passes
        // it. A time scale of 0 must change nothing.
        world.Play(0.45f);
        Assert.Empty(ran);

        world.Play(0.1f);
        Assert.Equal(["answer"], ran);

        world.Play(1f);
        Assert.Single(ran);
    }

    [Fact]
    public void Callbacks_due_together_run_in_the_order_asked_and_ones_they_ask_for_wait_for_the_next_frame()
    {
        world.Clock.After(0.2f, () => ran.Add("second"));
        world.Clock.After(0.1f, () =>
        {
            ran.Add("first");
            // A delay of 0 asked for inside a callback must not run in the same frame. The long
            // step is frame 1, so the recorded text ends in 2.
            world.Clock.After(0f, () => ran.Add($"next frame {world.Engine.Time.FrameCount}"));
        });
        world.Clock.After(0.2f, () => ran.Add("third"));

        // One long frame makes all three due at once.
        world.Engine.Step(0.3f);
        // Due time comes before request order: "first" was asked for second but is due at 0.1 s.
        // The two due at 0.2 s keep the order they were asked in.
        Assert.Equal(["first", "second", "third"], ran);

        world.Engine.Step(ServiceWorld.Frame);
        Assert.Equal(["first", "second", "third", "next frame 2"], ran);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run_when_the_engine_catches_errors()
    {
        var engine = new Engine(new EngineOptions { CatchComponentErrors = true, RandomSeed = 1 });
        var logged = new MemoryLogSink();
        engine.Log.AddSink(logged);
        ServiceClock clock = engine.AddSystem(new ServiceClock());

        // The throwing callback is asked for first, so "after" only runs if the clock carries on
        // past the error.
        clock.After(0f, () => throw new InvalidOperationException("listener broke"));
        clock.After(0f, () => ran.Add("after"));
        engine.Step(ServiceWorld.Frame);

        Assert.Equal(["after"], ran);
        LogEntry error = Assert.Single(logged.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("listener broke", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_callback_fails_the_frame_when_the_engine_does_not_catch_errors()
    {
        world.Clock.After(0f, () => throw new InvalidOperationException("listener broke"));

        var thrown = Assert.Throws<InvalidOperationException>(() => world.Engine.Step(ServiceWorld.Frame));
        Assert.Equal("listener broke", thrown.Message);
    }
}
