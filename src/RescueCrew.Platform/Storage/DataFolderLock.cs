namespace RescueCrew.Platform.Storage;

/// <summary>
/// Keeps one running copy of the game per data folder: an exclusive lock on a file in the folder, held as long as
/// this object lives. The system drops the lock when the process ends in any way, so a kill never leaves a stale one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "rescuecrew.lock";

    // What a lock held by another process reads as: EWOULDBLOCK on Linux, EAGAIN on macOS, a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhereCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? file;

    private DataFolderLock(FolderLockState state, FileStream? file, string? problem)
    {
        State = state;
        this.file = file;
        Problem = problem;
    }

    public FolderLockState State { get; }

    /// <summary>Why the folder could not be locked, when it could not.</summary>
    public string? Problem { get; }

    /// <summary>Creates the folder if need be and takes its lock; never throws for a folder that will not have it.</summary>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);

            // FileShare.None is an exclusive lock on the open file, which the system releases with the process.
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(FolderLockState.Held, file, null);
        }
        catch (IOException e) when (HeldElsewhereCodes.Contains(e.HResult))
        {
            return new DataFolderLock(FolderLockState.HeldByAnotherCopy, null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(FolderLockState.CannotLock, null, e.Message);
        }
    }

    public void Dispose() => file?.Dispose();
}
