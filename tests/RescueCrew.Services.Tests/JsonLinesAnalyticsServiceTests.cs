/*
 * Checks the analytics service that queues events in memory and appends them to a file as one JSON
 * object per line. Tests log events, trigger a send by SendNow, by reaching the event count or by
 * Dispose, then parse the file back and compare names, order and parameters. Failure cases put a
 * folder or a file in the way, or leave half a line from an earlier run, and also check
 * UnsentCount and the warnings caught by the memory sink. xUnit builds a new instance for each
 * test case, so the folder and the log start fresh each time.
 */
using System.Text.Json;
using RescueCrew.Platform.Core;
using RescueCrew.Services;
using RescueCrew.Platform.Tests.Storage;

namespace RescueCrew.Services.Tests;

public sealed class JsonLinesAnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// UTC matters here: the first test expects the written time to end in Z, with no fraction of a
    /// second.
    /// </summary>
    private static readonly DateTime FixedNow = new(2026, 12, 23, 10, 45, 12, DateTimeKind.Utc);

    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logged = new();
    private readonly EngineLog log = new();

    public JsonLinesAnalyticsServiceTests() => log.AddSink(logged);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The default of 100 is far above what the short tests log, so in them nothing is written
    /// until SendNow. The clock delegate returns the fixed time, which makes the time field
    /// predictable.
    /// </summary>
    private JsonLinesAnalyticsService Open(string path, int sendEvery = 100) => new(path, log, sendEvery, () => FixedNow);

    private static Dictionary<string, string> Parameters(string key, string value) => new() { [key] = value };

    /// <summary>
    /// Parsing throws on an incomplete line, so a torn or merged line fails the test here. Clone
    /// detaches each element from its JsonDocument, letting it outlive the document.
    /// </summary>
    private static List<JsonElement> ReadLines(string path) =>
        File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();

    [Fact]
    public void Events_wait_until_sent_and_each_becomes_one_json_line_appended_to_the_file()
    {
        string path = folder.Combine("data", "analytics.jsonl");
        var analytics = Open(path);

        var parameters = Parameters("Ambulance", "MainMenu");
        analytics.LogEvent("vehicle_chosen", parameters);
        // Changing the dictionary after the call proves that LogEvent captured the values when it
        // was called: the file must still say MainMenu.
        parameters["Ambulance"] = "changed after logging";
        // The quotes in the name must be escaped to keep the line valid JSON, and an empty
        // dictionary must still give an empty parameters object.
        analytics.LogEvent("level \"1\" done", new Dictionary<string, string>());
        Assert.False(File.Exists(path));

        analytics.SendNow();
        analytics.LogEvent("quit", Parameters("from", "Settings"));
        analytics.SendNow();

        List<JsonElement> lines = ReadLines(path);
        Assert.Equal(["vehicle_chosen", "level \"1\" done", "quit"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.All(lines, l => Assert.Equal(FixedNow, l.GetProperty("time").GetDateTime().ToUniversalTime()));
        Assert.Equal("2026-12-23T10:45:12Z", lines[0].GetProperty("time").GetString());
        Assert.Equal("MainMenu", lines[0].GetProperty("parameters").GetProperty("Ambulance").GetString());
        Assert.Empty(lines[1].GetProperty("parameters").EnumerateObject());
        Assert.Equal(0, analytics.UnsentCount);
    }

    [Fact]
    public void Events_are_sent_on_their_own_every_few_events_and_when_disposed()
    {
        string path = folder.Combine("analytics.jsonl");
        var analytics = Open(path, sendEvery: 3);

        analytics.LogEvent("one", Parameters("k", "v"));
        analytics.LogEvent("two", Parameters("k", "v"));
        Assert.False(File.Exists(path));
        // The third event reaches sendEvery and is written together with the two waiting ones,
        // with no SendNow. The fourth starts a new batch and is written only by Dispose.
        analytics.LogEvent("three", Parameters("k", "v"));
        Assert.Equal(3, ReadLines(path).Count);

        analytics.LogEvent("four", Parameters("k", "v"));
        analytics.Dispose();
        Assert.Equal("four", ReadLines(path)[^1].GetProperty("event").GetString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_file_cannot_be_written_events_wait_with_one_warning_and_all_arrive_once_it_can(bool pathIsAFolder)
    {
        // Two ways to make writing fail: a folder sits at the file's own path, or a plain file
        // sits where the parent folder should be.
        string blocker = folder.Combine("blocker");
        string path = pathIsAFolder ? blocker : Path.Combine(blocker, "analytics.jsonl");
        if (pathIsAFolder)
        {
            Directory.CreateDirectory(blocker);
        }
        else
        {
            File.WriteAllText(blocker, "a file where the folder should be");
        }

        var analytics = Open(path);
        analytics.LogEvent("first", Parameters("k", "v"));
        analytics.SendNow();
        analytics.LogEvent("second", Parameters("k", "v"));
        analytics.SendNow();

        Assert.Equal(2, analytics.UnsentCount);
        // Two sends have failed by now, yet only one warning is allowed, so a lasting fault does
        // not fill the log.
        Assert.Single(logged.Entries, e => e.Level == LogLevel.Warning);

        if (pathIsAFolder)
        {
            Directory.Delete(blocker);
        }
        else
        {
            File.Delete(blocker);
        }

        // In the second case the parent folder does not exist after the delete and the test does
        // not create it, so the send has to.
        analytics.SendNow();
        Assert.Equal(["first", "second"], ReadLines(path).Select(l => l.GetProperty("event").GetString()));
        Assert.Equal(0, analytics.UnsentCount);
    }

    [Fact]
    public void Events_waiting_for_a_writable_file_are_capped_by_dropping_the_oldest()
    {
        string path = folder.Combine("analytics.jsonl");
        // A folder at the file's path makes every send during the loop fail, so events pile up
        // until the cap applies.
        Directory.CreateDirectory(path);
        var analytics = Open(path, sendEvery: 10);

        // Five events too many means events 0 to 4 are dropped, leaving event 5 as the oldest and
        // total - 1 as the newest.
        int total = JsonLinesAnalyticsService.MaxUnsentEvents + 5;
        for (int i = 0; i < total; i++)
        {
            analytics.LogEvent($"event {i}", Parameters("k", "v"));
        }

        Directory.Delete(path);
        analytics.SendNow();

        List<JsonElement> lines = ReadLines(path);
        Assert.Equal(JsonLinesAnalyticsService.MaxUnsentEvents, lines.Count);
        Assert.Equal("event 5", lines[0].GetProperty("event").GetString());
        Assert.Equal($"event {total - 1}", lines[^1].GetProperty("event").GetString());
    }

    // A kill mid-write leaves the start of a line; it is cut off before the next line is added, so no line runs into it.
    [Theory]
    [InlineData("", "")]
    [InlineData("{\"time\": \"2026-", "")]
    [InlineData("{\"event\": \"kept\"}\n", "{\"event\": \"kept\"}\n")]
    [InlineData("{\"event\": \"kept\"}\n{\"event\": \"to", "{\"event\": \"kept\"}\n")]
    public void A_torn_last_line_left_by_an_earlier_run_is_cut_before_the_first_new_line(string before, string kept)
    {
        string path = folder.Combine("analytics.jsonl");
        File.WriteAllText(path, before);

        var analytics = Open(path);
        analytics.LogEvent("next", Parameters("k", "v"));
        analytics.SendNow();
        // A second send shows that the cut happens once: it must add to the file and leave "next"
        // in place.
        analytics.LogEvent("after", Parameters("k", "v"));
        analytics.SendNow();

        string text = File.ReadAllText(path);
        Assert.StartsWith(kept, text, StringComparison.Ordinal);
        // The number of newlines in kept is the number of old whole lines to skip: 0 for the first
        // two cases, 1 for the last two.
        Assert.Equal(["next", "after"], ReadLines(path).Skip(kept.Count(c => c == '\n')).Select(l => l.GetProperty("event").GetString()));
        // A warning is due only when something was cut: none for the empty file or the whole line,
        // one for each of the two torn ones.
        Assert.Equal(before.Length > kept.Length ? 1 : 0, logged.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_torn_line_longer_than_a_read_is_cut_whole()
    {
        string path = folder.Combine("analytics.jsonl");
        string whole = "{\"event\": \"kept\"}\n";
        // The fragment holds over 10,000 characters and no newline, so the last line end lies far
        // from the end of the file. Stopping short of it would leave part of the fragment to spoil
        // the next line.
        File.WriteAllText(path, whole + "{\"event\": \"" + new string('x', 10_000));

        var analytics = Open(path);
        analytics.LogEvent("next", Parameters("k", "v"));
        analytics.SendNow();

        Assert.Equal(["kept", "next"], ReadLines(path).Select(l => l.GetProperty("event").GetString()));
    }
}
