namespace RescueCrew.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves either the old contents or
/// the new ones whole, never a half-written file.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        string temp = TemporaryFor(path);
        try
        {
            // FileMode.Create also overwrites a temp file left behind by an interrupted earlier write.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary file a write killed midway left beside <paramref name="path"/>; the file itself is
    /// whole either way. Returns whether there was one. Call it before this process writes the file.
    /// </summary>
    public static bool ClearLeftover(string path)
    {
        string temp = TemporaryFor(path);
        if (!File.Exists(temp))
        {
            return false;
        }

        TryDelete(temp);
        return true;
    }

    private static string TemporaryFor(string path) => path + ".tmp";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write overwrites it, and the target is still whole; the caller reports the original failure.
        }
    }
}
