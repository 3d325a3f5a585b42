using System.Text;
using System.Text.Json;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Services;

/// <summary>
/// Analytics kept on this computer: events gather in memory and are appended to a file, one JSON object a line
/// ({"time", "event", "parameters"}), on <see cref="SendNow"/>, every few events, and when disposed.
/// Disk trouble never reaches the game: it is logged once and the events wait in memory for the next send.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService, IDisposable
{
    /// <summary>While the file cannot be written, at most this many events wait; the oldest go first.</summary>
    public const int MaxUnsentEvents = 1000;

    private readonly string path;
    private readonly EngineLog log;
    private readonly int sendEvery;
    private readonly Func<DateTime> utcNow;
    private readonly Queue<string> unsentLines = new();
    private int loggedSinceSend;
    private bool isWriteFailing;

    public JsonLinesAnalyticsService(string path, EngineLog log, int sendEvery, Func<DateTime>? utcNow = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentOutOfRangeException.ThrowIfLessThan(sendEvery, 1);
        this.path = Path.GetFullPath(path);
        this.log = log;
        this.sendEvery = sendEvery;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public int UnsentCount => unsentLines.Count;

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        // Written out now, so the event keeps its time and later changes to the caller's dictionary do not leak in.
        unsentLines.Enqueue(Line(utcNow().ToUniversalTime(), name, parameters));
        if (unsentLines.Count > MaxUnsentEvents)
        {
            unsentLines.Dequeue();
        }

        if (++loggedSinceSend >= sendEvery)
        {
            SendNow();
        }
    }

    public void SendNow()
    {
        loggedSinceSend = 0;
        if (unsentLines.Count == 0)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(Encoding.UTF8.GetBytes(string.Concat(unsentLines)));
            file.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!isWriteFailing)
            {
                log.Warning($"Could not write analytics to {path} ({e.Message}). The events wait in memory for the next send.");
                isWriteFailing = true;
            }

            return;
        }

        unsentLines.Clear();
        if (isWriteFailing)
        {
            log.Info($"Writing analytics to {path} works again.");
            isWriteFailing = false;
        }
    }

    public void Dispose() => SendNow();

    /// <summary>One event as a line of JSON: {"time": ..., "event": ..., "parameters": {...}}, written field by field (no reflection).</summary>
    private static string Line(DateTime time, string name, IReadOnlyDictionary<string, string> parameters)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach ((string key, string value) in parameters)
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n";
    }
}
