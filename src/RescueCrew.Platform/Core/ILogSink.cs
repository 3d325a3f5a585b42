namespace RescueCrew.Platform.Core;

/// <summary>Where log lines go: the desktop program writes them to a file and the console, tests keep them in memory.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
