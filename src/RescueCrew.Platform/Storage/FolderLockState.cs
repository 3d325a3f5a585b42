namespace RescueCrew.Platform.Storage;

/// <summary>What became of the attempt to take a data folder for this copy of the game.</summary>
public enum FolderLockState
{
    /// <summary>This copy holds the folder and may write in it.</summary>
    Held,

    /// <summary>Another running copy holds the folder: this one must not write there.</summary>
    HeldByAnotherCopy,

    /// <summary>The folder cannot hold a lock (read-only, or the lock file cannot be made): nothing may be written there.</summary>
    CannotLock,
}
