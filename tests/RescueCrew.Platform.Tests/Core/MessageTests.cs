/*
 * Sends messages by method name to components on one object and reads back both the calls made and
 * the log. The test class is built anew for each test, so the sink added in the constructor holds
 * only that test's entries.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

public sealed class MessageTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly MemoryLogSink sink = new();

    public MessageTests() => engine.Log.AddSink(sink);

    [Fact]
    public void A_message_reaches_every_component_with_a_public_method_of_that_name()
    {
        SceneObject balloon = engine.CreateObject("Balloon");
        Popper first = balloon.AddComponent<Popper>();
        Popper second = balloon.AddComponent<Popper>();
        // Recorder has no Pop method, yet the log stays empty: one answering component is enough
        // to prevent the warning.
        balloon.AddComponent<Recorder>();

        balloon.SendMessage(nameof(Popper.Pop));

        Assert.Equal(1, first.Pops);
        Assert.Equal(1, second.Pops);
        Assert.Empty(sink.Entries);
    }

    /// <summary>
    /// Burst exists nowhere, Hidden is internal and PopAt needs an argument, so none of them counts
    /// as an answer.
    /// </summary>
    [Theory]
    [InlineData("Burst")]
    [InlineData("Hidden")]
    [InlineData("PopAt")]
    public void A_message_nobody_answers_logs_one_warning_and_does_nothing_else(string message)
    {
        SceneObject balloon = engine.CreateObject("Balloon");
        Popper popper = balloon.AddComponent<Popper>();

        balloon.SendMessage(message);

        Assert.Equal(0, popper.Pops);
        LogEntry warning = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(message, warning.Message, StringComparison.Ordinal);
    }
}
