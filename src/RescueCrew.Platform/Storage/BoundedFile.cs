namespace RescueCrew.Platform.Storage;

/// <summary>
/// Reads a small file whole, but never more of it than a file of its kind can hold, so that a spoiled or
/// planted file of any size costs no memory. Files that cannot be opened throw as <see cref="File.ReadAllBytes"/> does.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes, or null when it holds more than <paramref name="largest"/> bytes.</summary>
    public static byte[]? Read(string path, int largest)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);

        // Read up to one byte past the ceiling rather than trusting the length: a special file reports none.
        var bytes = new byte[largest + 1];
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read > largest ? null : bytes[..read];
    }
}
