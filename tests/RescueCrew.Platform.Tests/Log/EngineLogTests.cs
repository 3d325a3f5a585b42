/*
 * Checks that EngineLog passes lines on to its sinks and outlives one that throws, and that
 * FileLogSink adds to an existing file.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Log;

public class EngineLogTests
{
    private sealed class BrokenSink : ILogSink
    {
        public int Calls { get; private set; }

        public void Write(in LogEntry entry)
        {
            // Counted before the throw, so the failing call is included; a total of 1 after three
            // lines proves the sink was dropped.
            Calls++;
            throw new IOException("disk full");
        }
    }

    [Fact]
    public void A_failing_sink_is_dropped_and_the_others_keep_every_line()
    {
        var log = new EngineLog();
        var broken = new BrokenSink();
        var memory = new MemoryLogSink();
        log.AddSink(memory);
        log.AddSink(broken);

        log.Info("first");
        log.Warning("second");
        log.Error("third");

        Assert.Equal(1, broken.Calls);
        Assert.Equal(["first", "second", "third"], memory.Entries.Select(e => e.Message));
        Assert.Equal([LogLevel.Info, LogLevel.Warning, LogLevel.Error], memory.Entries.Select(e => e.Level));
    }

    [Fact]
    public void The_file_sink_appends_across_runs_with_level_and_time()
    {
        // A unique name keeps runs apart. The folder is not created here, so the sink has to make
        // it.
        string folder = Path.Combine(Path.GetTempPath(), "rescuecrew-log-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "game.log");
        // A fixed clock makes the expected lines exact.
        var noon = new DateTime(2026, 12, 23, 12, 0, 0);
        try
        {
            foreach (string message in new[] { "run one", "run two" })
            {
                // Disposed at the end of each pass, which closes the file before the next sink
                // opens it and before the lines are read.
                using var sink = new FileLogSink(path);
                var log = new EngineLog(() => noon);
                log.AddSink(sink);
                log.Warning(message);
            }

            Assert.Equal(
                ["2026-12-23 12:00:00.000 [WARNING] run one", "2026-12-23 12:00:00.000 [WARNING] run two"],
                File.ReadAllLines(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
