/*
 * Checks that a data folder can be held by one taker at a time, through the State that
 * DataFolderLock.Take returns. Take reports a refusal as a state and not as an exception, and
 * disposing a held lock frees the folder. The tests compete for the lock both within this process
 * and against a separate flock process.
 */
using System.Diagnostics;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_copy_on_the_folder_is_refused_until_the_first_lets_go()
    {
        string data = folder.Combine("data");
        using (DataFolderLock first = DataFolderLock.Take(data))
        {
            Assert.Equal(FolderLockState.Held, first.State);
            using DataFolderLock second = DataFolderLock.Take(data);
            Assert.Equal(FolderLockState.HeldByAnotherCopy, second.State);
            // The lock belongs to one folder, so holding the first does not stand in the way of
            // another.
            Assert.Equal(FolderLockState.Held, DataFolderLock.Take(folder.Combine("other")).State);
        }

        using DataFolderLock again = DataFolderLock.Take(data);
        Assert.Equal(FolderLockState.Held, again.State);
    }

    [Fact]
    public void A_holder_killed_leaves_no_stale_lock()
    {
        string data = folder.Combine("data");
        // flock opens the lock file by its path and can create the file but not the folder, so the
        // folder must be there first.
        Directory.CreateDirectory(data);
        using Process holder = Process.Start("flock", ["--no-fork", Path.Combine(data, DataFolderLock.FileName), "sleep", "60"]);
        try
        {
            Assert.True(WaitUntilHeldElsewhere(data), "the other process never took the lock");
        }
        finally
        {
            // Without a fork the holder is the one process, as the game is.
            holder.Kill();
            // Kill only asks for the end; the system drops the lock when the process is gone, so
            // taking it earlier could still be refused.
            holder.WaitForExit();
        }

        using DataFolderLock taken = DataFolderLock.Take(data);
        Assert.Equal(FolderLockState.Held, taken.State);
    }

    // Each a folder no one, not even an administrator, can make a file in: tests may run as root.
    [Theory]
    [InlineData("under-a-file")]
    [InlineData("lock-is-a-folder")]
    public void A_folder_that_cannot_hold_a_lock_says_why(string kind)
    {
        string blocker = folder.Combine("blocker");
        File.WriteAllText(blocker, "in the way");
        // In one case the path runs through a plain file, so the folder cannot be made; in the
        // other a folder already bears the lock file's name.
        string data = kind == "under-a-file" ? Path.Combine(blocker, "data") : folder.Path;
        if (kind == "lock-is-a-folder")
        {
            Directory.CreateDirectory(folder.Combine(DataFolderLock.FileName));
        }

        using DataFolderLock refused = DataFolderLock.Take(data);

        Assert.Equal(FolderLockState.CannotLock, refused.State);
        Assert.False(string.IsNullOrEmpty(refused.Problem));
        Assert.Equal("in the way", File.ReadAllText(blocker));
    }

    /// <summary>
    /// Tries up to 500 times, 20 ms apart, so it gives up after 10 seconds or a little more.
    /// </summary>
    private static bool WaitUntilHeldElsewhere(string data)
    {
        for (int i = 0; i < 500; i++)
        {
            // Each probe is disposed before the pause. A probe may win the lock itself, and flock,
            // which waits by default, can then take it only once the probe lets go.
            using (DataFolderLock probe = DataFolderLock.Take(data))
            {
                if (probe.State == FolderLockState.HeldByAnotherCopy)
                {
                    return true;
                }
            }

            Thread.Sleep(20);
        }

        return false;
    }
}
