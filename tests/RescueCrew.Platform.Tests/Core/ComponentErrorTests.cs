/*
 * Checks both ways an engine can treat an exception from a component: caught, logged and counted
 * while the frame goes on, or passed to the caller of Step.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

public sealed class ComponentErrorTests
{
    [Fact]
    public void With_errors_caught_a_throwing_update_is_logged_and_the_others_still_update()
    {
        Engine engine = TestEngine.Create(catchComponentErrors: true);
        var sink = new MemoryLogSink();
        engine.Log.AddSink(sink);
        var journal = new List<string>();
        engine.CreateObject("Broken").AddComponent<Recorder>(r => r.OnUpdate = _ => throw new InvalidOperationException("flat tyre"));
        // Added after the broken component, so its updates show that the frame went on past the
        // exception. Two frames give two errors and two updates.
        engine.CreateObject("Truck").AddComponent<Recorder>(r => r.Journal = journal);

        engine.StepFrames(2);

        Assert.Equal(2, engine.ErrorCount);
        Assert.Equal(2, sink.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("flat tyre", StringComparison.Ordinal)));
        Assert.Equal(2, journal.Count(line => line == "Truck.Update"));
    }

    [Fact]
    public void With_errors_not_caught_a_throwing_update_fails_the_frame()
    {
        Engine engine = TestEngine.Create();
        engine.CreateObject("Broken").AddComponent<Recorder>(r => r.OnUpdate = _ => throw new InvalidOperationException("flat tyre"));

        var thrown = Assert.Throws<InvalidOperationException>(() => engine.Step(TestEngine.Frame));

        Assert.Equal("flat tyre", thrown.Message);
        // The frame must be closed even when an exception leaves it, or later changes would be
        // treated as made during a frame.
        Assert.False(engine.InFrame);
    }
}
