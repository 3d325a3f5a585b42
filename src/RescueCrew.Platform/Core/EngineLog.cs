namespace RescueCrew.Platform.Core;

/// <summary>
/// The engine log. Every line goes to all sinks; a sink that throws is dropped from the
/// list so that a full disk or a closed console never stops the game.
/// </summary>
public sealed class EngineLog
{
    private readonly List<ILogSink> sinks = [];
    private readonly Func<DateTime> clock;

    public EngineLog(Func<DateTime>? clock = null)
    {
        this.clock = clock ?? (() => DateTime.Now);
    }

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(clock(), level, LogLine.Cut(message));

        // Worker threads log too (pictures drawn ahead of time); lines must not interleave or lose a sink.
        lock (sinks)
        {
            for (int i = sinks.Count - 1; i >= 0; i--)
            {
                try
                {
                    sinks[i].Write(entry);
                }
                catch (Exception)
                {
                    sinks.RemoveAt(i);
                }
            }
        }
    }
}
