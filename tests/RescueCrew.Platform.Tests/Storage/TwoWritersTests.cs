/*
 * Drives two stores over one temporary JSON file and checks what ends up on disk. The long test
 * picks a store and an action at random each round, keeps its own record of the highest progress
 * written and the last music setting, then compares that record with a fresh read of the file. The
 * shorter tests cover deletion by one store and loss of the file itself. Keys accepted by
 * IsProgress may only grow; other keys take the latest value.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Platform.Tests.Storage;

/// <summary>Two stores on one file, as two copies of a game on one data folder: progress on disk never falls below what either wrote.</summary>
public sealed class TwoWritersTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string PathOfFile => folder.Combine("prefs.json");

    private static bool IsProgress(string key) => key is "level" or "coins" || key.StartsWith("unlocked_", StringComparison.Ordinal);

    /// <summary>
    /// Each call gives a separate store with its own memory, so two calls stand for two running
    /// copies sharing only the file.
    /// </summary>
    private FilePreferenceStore Open() => new(PathOfFile, new EngineLog(), onlyGrows: IsProgress);

    [Fact]
    public void Over_many_rounds_of_two_writers_no_progress_is_lost_and_the_last_setting_stands()
    {
        // The fixed seed makes a failing round come up again on the next run.
        var random = new Random(26);
        FilePreferenceStore[] stores = [Open(), Open()];
        var highest = new Dictionary<string, int>();
        int? lastMusic = null;

        for (int round = 0; round < 3000; round++)
        {
            FilePreferenceStore store = stores[random.Next(2)];
            switch (random.Next(5))
            {
                case 0:
                    // A mission cleared: raised from what this copy holds, which may be stale.
                    int cleared = random.Next(1, 30);
                    store.SetInt("level", Math.Max(store.GetInt("level"), cleared));
                    // Read back after the write, so a higher level taken over from the other copy
                    // raises the floor too.
                    Raise(highest, "level", Math.Max(store.GetInt("level"), cleared));
                    break;
                case 1:
                    // A copy that writes a lower number outright, as a replayed earlier mission once did.
                    int lower = random.Next(0, 10);
                    store.SetInt("coins", lower);
                    Raise(highest, "coins", lower);
                    break;
                case 2:
                    string unlocked = $"unlocked_{random.Next(8)}";
                    store.SetInt(unlocked, 1);
                    Raise(highest, unlocked, 1);
                    break;
                case 3:
                    lastMusic = random.Next(2);
                    store.SetInt("music", lastMusic.Value);
                    break;
                default:
                    // A restart: the new store knows only what the file holds.
                    stores[Array.IndexOf(stores, store)] = Open();
                    break;
            }

            // A new read-only store each round sees the file itself, not what either writer
            // remembers.
            var onDisk = new FilePreferenceStore(PathOfFile, new EngineLog(), readOnly: true);
            foreach ((string key, int value) in highest)
            {
                Assert.True(onDisk.GetInt(key) >= value, $"round {round}: \"{key}\" is {onDisk.GetInt(key)} on disk, below the {value} written");
            }

            // Null stands for never written, so the key must be absent until the first music
            // round.
            Assert.Equal(lastMusic, onDisk.HasKey("music") ? onDisk.GetInt("music") : null);
        }

        // Guards against an empty pass: levels drawn run from 1 to 29, so a working run must have
        // climbed this high.
        Assert.True(highest["level"] >= 25);
    }

    [Fact]
    public void A_reset_by_one_copy_stands_and_the_other_takes_it_up_at_its_next_write()
    {
        FilePreferenceStore first = Open(), second = Open();
        first.SetInt("level", 6);
        first.SetInt("unlocked_2", 1);
        second.SetInt("music", 1);
        Assert.Equal(6, second.GetInt("level"));

        first.DeleteKey("level");
        first.DeleteKey("unlocked_2");
        // The second copy still holds level 6 here; the deletion must win over its rule that
        // progress only grows.
        second.SetInt("music", 0);

        Assert.Equal((false, false), (second.HasKey("level"), second.HasKey("unlocked_2")));
        Assert.Equal(["music"], Open().Keys);
    }

    [Fact]
    public void A_copy_whose_file_is_deleted_under_it_saves_all_it_holds()
    {
        FilePreferenceStore store = Open();
        store.SetInt("level", 6);
        File.Delete(PathOfFile);

        store.SetInt("music", 1);

        Assert.Equal((6, 1), (Open().GetInt("level"), Open().GetInt("music")));
    }

    private static void Raise(Dictionary<string, int> highest, string key, int value) =>
        highest[key] = Math.Max(highest.GetValueOrDefault(key), value);
}
