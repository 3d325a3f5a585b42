/*
 * Runs FilePreferenceStore against real files in a temporary folder: saving, recovery from damaged
 * or leftover files, folders that cannot be written, and read-only use. A restart is played by
 * opening a second store on the same path, which sees only what the first one put on disk. Stores
 * made through Open share one log, so warnings add up over a whole test and a count also covers
 * the reopened stores.
 */
using System.Text;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Platform.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A set clock makes the name of a file set aside predictable, as its suffix is built from this
    /// date and time.
    /// </summary>
    private static readonly DateTime FixedNow = new(2026, 12, 23, 10, 45, 12);

    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logged = new();
    private readonly EngineLog log = new();

    public FilePreferenceStoreTests() => log.AddSink(logged);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Evaluated anew at each use, so a later check also sees what was logged since the previous
    /// one.
    /// </summary>
    private IEnumerable<LogEntry> Warnings => logged.Entries.Where(e => e.Level >= LogLevel.Warning);

    private FilePreferenceStore Open(string path) => new(path, log, () => FixedNow);

    [Fact]
    public void Values_survive_a_restart_in_a_sorted_indented_file_in_a_folder_created_on_demand()
    {
        string path = folder.Combine("saves", "player", "prefs.json");

        var store = Open(path);
        store.SetInt("volume", 3);
        store.SetInt("bestScore", int.MaxValue);
        store.SetInt("level_2_done", int.MinValue);
        store.SetInt("volume", 4);

        var reopened = Open(path);
        Assert.Equal(4, reopened.GetInt("volume"));
        Assert.Equal(int.MaxValue, reopened.GetInt("bestScore"));
        Assert.Equal(int.MinValue, reopened.GetInt("level_2_done"));
        // The keys were set as volume, bestScore, level_2_done, so this order comes from sorting.
        // Line ends are bare line feeds, with one after the closing brace.
        Assert.Equal(
            "{\n  \"bestScore\": 2147483647,\n  \"level_2_done\": -2147483648,\n  \"volume\": 4\n}\n",
            File.ReadAllText(path));
        // Saving goes through a neighbouring .tmp file that is renamed into place, so none may
        // remain after a finished save.
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\n  \"volume\": 9,\n  \"lev")]
    [InlineData("{\"volume\": 9, \"level\": 9}")]
    public void A_write_interrupted_before_the_rename_leaves_the_old_values_in_force_and_its_leftover_is_cleared_at_start(string staleTemp)
    {
        string path = folder.Combine("prefs.json");
        Open(path).SetInt("volume", 2);
        // Plays a kill between writing the temporary file and renaming it. The last case is
        // complete, valid JSON, and must still not be taken for the saved values.
        File.WriteAllText(path + ".tmp", staleTemp);

        var store = Open(path);
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Equal(2, store.GetInt("volume"));
        // The key stands only in the leftover, so finding it would mean the leftover had been
        // read.
        Assert.False(store.HasKey("level"));

        store.SetInt("level", 1);
        var reopened = Open(path);
        Assert.Equal(2, reopened.GetInt("volume"));
        Assert.Equal(1, reopened.GetInt("level"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(Warnings);
    }

    // Latin-1 turns each character into the byte of the same value, so a case can hold bytes that are not UTF-8.
    [Theory]
    [InlineData("")]
    [InlineData(" \n")]
    [InlineData("volume=3")]
    [InlineData("{\"volume\": 3")]
    [InlineData("[3]")]
    [InlineData("null")]
    [InlineData("{\"volume\": 3,, \"level\": 1}")]
    [InlineData("{\"volume\": 3} 4")]
    [InlineData("{\"volume\": 3 /* no end")]
    [InlineData("{\"vol\u00FFume\": 3}")]
    [InlineData("\u00EF\u00BB{\"volume\": 3}")]
    public void A_file_that_is_not_json_is_kept_aside_byte_for_byte_and_the_game_starts_from_defaults(string contents)
    {
        string path = folder.Combine("prefs.json");
        // Two cases fail on their bytes: FF never occurs in UTF-8, and EF BB is a byte-order mark
        // without its third byte.
        byte[] corrupt = Encoding.Latin1.GetBytes(contents);
        File.WriteAllBytes(path, corrupt);

        var store = Open(path);

        string aside = path + ".corrupt-20261223-104512";
        Assert.Equal(corrupt, File.ReadAllBytes(aside));
        // The bad file is moved and not copied, so the path is free for the next save.
        Assert.False(File.Exists(path));
        Assert.False(store.HasKey("volume"));
        Assert.Equal(5, store.GetInt("volume", 5));
        var warning = Assert.Single(Warnings);
        Assert.Contains(path, warning.Message, StringComparison.Ordinal);
        Assert.Contains(aside, warning.Message, StringComparison.Ordinal);

        // Saving afterwards must work as on a fresh start, without touching the file set aside and
        // without a second warning.
        store.SetInt("volume", 8);
        Assert.Equal(8, Open(path).GetInt("volume"));
        Assert.Equal(corrupt, File.ReadAllBytes(aside));
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_file_set_aside_earlier_is_never_overwritten()
    {
        string path = folder.Combine("prefs.json");
        string aside = path + ".corrupt-20261223-104512";

        // None of the three texts is JSON, so each Open sets one aside. The clock stands still, so
        // all three want the same name and the later ones get -2 and -3.
        File.WriteAllText(path, "first");
        Open(path);
        File.WriteAllText(path, "second");
        Open(path);
        File.WriteAllText(path, "third");
        Open(path);

        Assert.Equal("first", File.ReadAllText(aside));
        Assert.Equal("second", File.ReadAllText(aside + "-2"));
        Assert.Equal("third", File.ReadAllText(aside + "-3"));
    }

    [Fact]
    public void An_unwritable_folder_keeps_values_in_memory_with_one_warning_and_saves_once_it_is_writable()
    {
        // A file where the folder should be blocks writing even for root, unlike a read-only permission.
        string blocker = folder.Combine("saves");
        File.WriteAllText(blocker, "not a folder");
        string path = Path.Combine(blocker, "prefs.json");

        var store = Open(path);
        store.SetInt("volume", 1);
        store.SetInt("volume", 2);
        store.SetInt("level", 5);

        Assert.Equal(2, store.GetInt("volume"));
        Assert.Equal(5, store.GetInt("level"));
        // Opening and three failed saves together give one warning, so a player's log is not
        // filled by each change.
        Assert.Single(Warnings);
        Assert.Equal("not a folder", File.ReadAllText(blocker));

        File.Delete(blocker);
        // The value is the same as before, yet it must be saved, because the earlier attempt never
        // reached the disk. The save writes all values, so volume comes back as 2 as well.
        store.SetInt("level", 5);

        var reopened = Open(path);
        Assert.Equal(2, reopened.GetInt("volume"));
        Assert.Equal(5, reopened.GetInt("level"));
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_file_that_can_be_neither_read_nor_moved_aside_is_left_untouched()
    {
        string path = folder.Combine("prefs.json");
        // A folder in the file's place cannot be read as a file, and here it must not be renamed
        // as a damaged file would be.
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "keep.txt"), "keep");

        var store = Open(path);
        store.SetInt("volume", 1);
        store.SetInt("volume", 2);

        Assert.Equal(2, store.GetInt("volume"));
        Assert.Single(Warnings);
        Assert.Equal("keep", File.ReadAllText(Path.Combine(path, "keep.txt")));
        // Nothing may appear beside it, neither a temporary file nor one set aside.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.Path));
    }

    [Theory]
    [InlineData("{\"volume\": 3}", 3, 0)]
    [InlineData("{\"volume\": ", 0, 1)]
    public void Read_only_the_file_is_read_and_changes_stay_in_memory_with_nothing_on_disk_touched(string contents, int volume, int warnings)
    {
        string path = folder.Combine("prefs.json");
        File.WriteAllText(path, contents);
        File.WriteAllText(path + ".tmp", "left by a kill");

        var store = new FilePreferenceStore(path, log, () => FixedNow, readOnly: true);
        store.SetInt("level", 4);
        store.DeleteKey("volume");

        // This store reads the disk again and finds volume as it was, so the deletion above stayed
        // in memory. It has a log of its own, so its warning does not enter the count below.
        Assert.Equal(volume, new FilePreferenceStore(path, new EngineLog(), readOnly: true).GetInt("volume"));
        Assert.Equal((4, false), (store.GetInt("level"), store.HasKey("volume")));
        Assert.Equal(contents, File.ReadAllText(path));
        Assert.Equal("left by a kill", File.ReadAllText(path + ".tmp"));
        Assert.Equal(2, Directory.GetFileSystemEntries(folder.Path).Length);
        // A damaged file is still warned of in read-only use, though it is not moved.
        Assert.Equal(warnings, Warnings.Count());
    }
}
