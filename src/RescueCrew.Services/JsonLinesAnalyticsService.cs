using System.Text;
using System.Text.Json;
using RescueCrew.Platform.Core;

namespace RescueCrew.Services;

/// <summary>
/// Analytics kept on this computer: events gather in memory and are appended to a file, one JSON object a line
/// ({"time", "event", "parameters"}), on <see cref="SendNow"/>, every few events, and when disposed.
/// Disk trouble never reaches the game: it is logged once and the events wait in memory for the next send.
/// Every line of the file reads: each send is one write, and the part-line a kill mid-write can leave at the
/// end is cut off before this run adds its first line.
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
    private bool endChecked;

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
            // Unbuffered, so the whole batch goes down in one write rather than in buffer-sized pieces.
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            if (!endChecked)
            {
                CutTornLastLine(file);
                endChecked = true;
            }

            file.Seek(0, SeekOrigin.End);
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

    private void CutTornLastLine(FileStream file)
    {
        long end = LastLineEnd(file);
        if (end < file.Length)
        {
            log.Warning($"The last line of {path} was cut short when an earlier run ended mid-write; its {file.Length - end} bytes are dropped so that every line reads.");
            file.SetLength(end);
        }
    }

    /// <summary>Where the file's last whole line ends: its length when it ends with a newline, else just past the last newline (0 when none).</summary>
    private static long LastLineEnd(FileStream file)
    {
        var chunk = new byte[4096];
        for (long stop = file.Length; stop > 0;)
        {
            int size = (int)Math.Min(chunk.Length, stop);
            file.Seek(stop - size, SeekOrigin.Begin);
            file.ReadExactly(chunk, 0, size);
            int newline = Array.LastIndexOf(chunk, (byte)'\n', size - 1, size);
            if (newline >= 0)
            {
                return stop - size + newline + 1;
            }

            stop -= size;
        }

        return 0;
    }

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
