namespace RescueCrew.Platform.Core;

/// <summary>
/// Appends log lines to a file in the game's data folder, flushed line by line so that the last lines before a crash
/// are kept. Past about a megabyte the file rolls over: it becomes the one previous file and a new one begins, so
/// years of play keep the log small. A file that cannot be written throws, and the log then drops this sink.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The size at which the file rolls over.</summary>
    public const long RollOverBytes = 1024 * 1024;

    private readonly string path;
    private StreamWriter writer;

    public FileLogSink(string path)
    {
        this.path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        writer = Open();
        if (writer.BaseStream.Length >= RollOverBytes)
        {
            RollOver();
        }
    }

    /// <summary>The previous file, kept when the log rolls over.</summary>
    public static string PreviousOf(string path) => path + ".1";

    public void Write(in LogEntry entry)
    {
        writer.WriteLine(entry.ToString());
        if (writer.BaseStream.Length >= RollOverBytes)
        {
            RollOver();
        }
    }

    public void Dispose() => writer.Dispose();

    private StreamWriter Open() => new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };

    private void RollOver()
    {
        writer.Dispose();
        File.Move(path, PreviousOf(path), overwrite: true);
        writer = Open();
    }
}
