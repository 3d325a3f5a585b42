/*
 * Checks the size limits of the log on real files and in memory. Each test feeds an EngineLog
 * whose sink is either a MemoryLogSink, for the form of one line, or a FileLogSink, for rolling
 * over to the ".1" file. File sinks are disposed before anything is read back, so the files are
 * complete and closed by then.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Log;

/// <summary>The log stays small: no line over 1 KB whatever it quotes, and a file that rolls over at about 1 MB with one previous file kept.</summary>
public sealed class LogFileSizeTests : IDisposable
{
    /// <summary>
    /// A new random name for each test, so tests don't see each other's files and Dispose can
    /// delete the whole folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "rescuecrew-log-" + Guid.NewGuid().ToString("N"));

    public LogFileSizeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string LogPath => Path.Combine(folder, "game.log");

    [Theory]
    [InlineData(900, false)]
    [InlineData(961, true)]
    [InlineData(50_000_000, true)]
    public void A_long_message_is_cut_to_a_line_under_a_kilobyte_that_says_how_long_it_was(int length, bool cut)
    {
        var memory = new MemoryLogSink();
        var log = new EngineLog();
        log.AddSink(memory);

        log.Warning(new string('v', length));

        LogEntry line = Assert.Single(memory.Entries);
        // Measures the line as written, with its prefix, so the message itself has less than 1023
        // characters to fill.
        Assert.InRange(line.ToString().Length, 0, 1023);
        Assert.Equal(cut, line.Message.EndsWith($"({length} characters, cut)", StringComparison.Ordinal));
    }

    [Fact]
    public void The_file_rolls_over_past_a_megabyte_keeping_one_previous_file_and_every_recent_line()
    {
        string line = new('x', 1000);
        using (var sink = new FileLogSink(LogPath))
        {
            var log = new EngineLog(() => new DateTime(2027, 1, 5, 8, 0, 0));
            log.AddSink(sink);
            for (int i = 0; i < 2500; i++)
            {
                // The number comes first so that it survives the cut: at 1006 characters these
                // messages are over the limit too.
                log.Info($"{i:D5} {line}");
            }
        }

        string[] current = File.ReadAllLines(LogPath), previous = File.ReadAllLines(LogPath + ".1");
        Assert.InRange(new FileInfo(LogPath).Length, 1, 1024 * 1024);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1000 * 1024, 1024 * 1024 + 1100);
        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());

        // The lines of both files follow on from one another up to the last one written.
        int[] numbers = [.. previous.Concat(current).Select(l => int.Parse(l[31..36], System.Globalization.CultureInfo.InvariantCulture))];
        // Older lines may be gone, but there must be no gap. If 2000 lines remain, they have to be
        // 500 to 2499 in order.
        Assert.Equal(Enumerable.Range(2500 - numbers.Length, numbers.Length), numbers);
    }

    [Fact]
    public void A_file_left_over_a_megabyte_by_an_earlier_run_rolls_over_at_start()
    {
        // One byte over the limit, counting the newline. That exact length is expected in the
        // previous file, which shows it was moved whole.
        File.WriteAllText(LogPath, new string('o', 1024 * 1024) + "\n");

        using (var sink = new FileLogSink(LogPath))
        {
            var log = new EngineLog();
            log.AddSink(sink);
            log.Info("a new start");
        }

        Assert.EndsWith("a new start", Assert.Single(File.ReadAllLines(LogPath)), StringComparison.Ordinal);
        Assert.Equal((1024 * 1024) + 1, new FileInfo(LogPath + ".1").Length);
    }
}
