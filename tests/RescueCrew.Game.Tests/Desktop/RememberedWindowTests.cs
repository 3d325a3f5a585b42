/*
 * Checks how a window's place is saved to a file and read back, including when the file is
 * missing, damaged, absurd or unwritable. xUnit builds a new instance for each test case, so each
 * gets its own temporary folder and its own log, and Dispose deletes the folder afterwards. The
 * tests write through one RememberedWindow or put raw text in the file themselves, then judge the
 * result by what Load returns, what is left on disk and which warnings reached the log.
 */
using RescueCrew.Desktop.Placement;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Desktop;

public sealed class RememberedWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rescuecrew-window-").FullName;
    private readonly EngineLog log = new();
    private readonly MemoryLogSink lines = new();

    /// <summary>
    /// The sink must be attached before a test body runs, or the warnings looked for in the entries
    /// would be missed.
    /// </summary>
    public RememberedWindowTests() => log.AddSink(lines);

    private string FilePath => Path.Combine(folder, RememberedWindow.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_saved_window_is_read_back_and_none_saved_is_nothing_to_say()
    {
        var remembered = new RememberedWindow(FilePath, log);
        Assert.Null(remembered.Load());

        remembered.Save(new ScreenArea(-20, 35, 1024, 576));

        // A second instance does the reading, so the value must have come through the file and not
        // from memory. The negative x shows that a place left of the origin is kept as it is.
        Assert.Equal(new ScreenArea(-20, 35, 1024, 576), new RememberedWindow(FilePath, log).Load());
        Assert.DoesNotContain(lines.Entries, e => e.Level >= LogLevel.Warning);
    }

    // Damaged files are kept aside, as the window's place is saved over them on closing; absurd ones are only forgotten.
    [Theory]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 1024", true)]
    [InlineData("not a window", true)]
    [InlineData("[1, 2, 3, 4]", true)]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": \"wide\", \"height\": 576}", true)]
    [InlineData("{\"x\": 10, \"y\": 10, \"height\": 576}", true)]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 1e12, \"height\": 576}", true)]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 1024, \"height\": 576, \"note\": \"PADDING\"}", true)]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 0, \"height\": 576}", false)]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 200, \"height\": 100}", false)]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 99999, \"height\": 576}", false)]
    [InlineData("{\"x\": 900000000, \"y\": 10, \"width\": 1024, \"height\": 576}", false)]
    public void A_damaged_or_absurd_file_is_logged_and_forgotten(string contents, bool keptAside)
    {
        // Only one row holds the placeholder; its four numbers are acceptable, so the 5000-letter
        // note alone makes it count as damaged.
        contents = contents.Replace("PADDING", new string('p', 5000), StringComparison.Ordinal);
        File.WriteAllText(FilePath, contents);

        // The fixed clock makes the time stamp in the kept-aside file's name predictable.
        Assert.Null(new RememberedWindow(FilePath, log, clock: () => new DateTime(2027, 1, 5, 7, 0, 0)).Load());
        Assert.Contains(lines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(FilePath, StringComparison.Ordinal));
        string aside = FilePath + ".corrupt-20270105-070000";
        Assert.Equal(contents, File.ReadAllText(keptAside ? aside : FilePath));
        // A damaged file is moved, not copied: its old path is empty afterwards, while an absurd
        // one stays in place.
        Assert.Equal(!keptAside, File.Exists(FilePath));
    }

    [Fact]
    public void Read_only_a_damaged_file_is_left_where_it_is()
    {
        File.WriteAllText(FilePath, "not a window");

        Assert.Null(new RememberedWindow(FilePath, log, saves: false).Load());
        // The exact list of files proves that nothing was renamed or copied.
        Assert.Equal([FilePath], Directory.GetFiles(folder));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        // A folder stands where the file should be.
        Directory.CreateDirectory(FilePath);

        // An exception here would fail the test, so Save has to turn the failed write into a
        // warning.
        new RememberedWindow(FilePath, log).Save(new ScreenArea(0, 0, 1024, 576));

        Assert.Contains(lines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void For_a_data_folder_that_cannot_be_written_the_place_is_read_but_never_saved()
    {
        new RememberedWindow(FilePath, log).Save(new ScreenArea(5, 5, 1024, 576));
        var readOnly = new RememberedWindow(FilePath, log, saves: false);

        Assert.Equal(new ScreenArea(5, 5, 1024, 576), readOnly.Load());
        // With saves off this call must change nothing and, as the last assertion shows, log no
        // warning either.
        readOnly.Save(new ScreenArea(80, 80, 1280, 720));

        Assert.Equal(new ScreenArea(5, 5, 1024, 576), new RememberedWindow(FilePath, log).Load());
        Assert.DoesNotContain(lines.Entries, e => e.Level >= LogLevel.Warning);
    }
}
