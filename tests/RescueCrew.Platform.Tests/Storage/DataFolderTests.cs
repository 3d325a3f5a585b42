/*
 * Checks where DataFolder.Resolve places an application's data and whether DataFolder.TryPrepare
 * can tell a usable folder from an unusable one. Resolve is given the platform and a lookup for
 * environment variables, so the rules of all three systems can be tested on any machine without
 * changing its environment. The TryPrepare tests work on the real disk, inside a TempFolder that
 * is removed afterwards.
 */
using RescueCrew.Platform.Storage;

namespace RescueCrew.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    // Not the game's own name: the folder is the caller's, not something the engine knows.
    private const string App = "SomeApp";

    /// <summary>
    /// On Linux XDG_DATA_HOME counts only when it is an absolute path; empty or relative, it gives
    /// way to .local/share under HOME. Windows prefers APPDATA to USERPROFILE, and macOS ignores
    /// XDG_DATA_HOME. A trailing separator must not be doubled when the name is added.
    /// </summary>
    [Theory]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME=/data;HOME=/home/ana", "/data/SomeApp")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME=/data/;HOME=/home/ana", "/data/SomeApp")]
    [InlineData(DesktopPlatform.Linux, "HOME=/home/ana", "/home/ana/.local/share/SomeApp")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME=;HOME=/home/ana", "/home/ana/.local/share/SomeApp")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME=relative/data;HOME=/home/ana", "/home/ana/.local/share/SomeApp")]
    [InlineData(DesktopPlatform.Windows, @"APPDATA=C:\Users\ana\AppData\Roaming;USERPROFILE=C:\Users\other;HOME=/home/ana", @"C:\Users\ana\AppData\Roaming\SomeApp")]
    [InlineData(DesktopPlatform.Windows, @"USERPROFILE=C:\Users\ana\", @"C:\Users\ana\AppData\Roaming\SomeApp")]
    [InlineData(DesktopPlatform.MacOS, "XDG_DATA_HOME=/data;HOME=/Users/ana", "/Users/ana/Library/Application Support/SomeApp")]
    public void Follows_each_platforms_convention(DesktopPlatform platform, string environment, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(App, null, platform, Lookup(environment)));
    }

    [Theory]
    [InlineData(DesktopPlatform.Linux)]
    [InlineData(DesktopPlatform.Windows)]
    [InlineData(DesktopPlatform.MacOS)]
    public void An_override_wins_and_is_made_absolute(DesktopPlatform platform)
    {
        var environment = Lookup(@"XDG_DATA_HOME=/data;HOME=/home/ana;APPDATA=C:\Roaming");

        // An override is the folder itself: the application name is not added to it, and a
        // relative one is resolved against the current directory.
        Assert.Equal(Path.GetFullPath("portable-data"), DataFolder.Resolve(App, "portable-data", platform, environment));
        Assert.Equal(Path.GetFullPath("/games/rc"), DataFolder.Resolve(App, "/games/rc", platform, environment));
        // A blank override counts as none.
        Assert.Equal(DataFolder.Resolve(App, null, platform, environment), DataFolder.Resolve(App, "  ", platform, environment));
    }

    [Theory]
    [InlineData(DesktopPlatform.Linux)]
    [InlineData(DesktopPlatform.Windows)]
    [InlineData(DesktopPlatform.MacOS)]
    public void Without_any_home_folder_the_game_still_gets_a_writable_place(DesktopPlatform platform)
    {
        // An empty string gives a lookup that answers null for every variable, which leaves the
        // temp folder as the last resort.
        Assert.Equal(Path.Combine(Path.GetTempPath(), "SomeApp"), DataFolder.Resolve(App, null, platform, Lookup("")));
    }

    // Each a folder no one, not even an administrator, can write in: tests may run as root.
    [Theory]
    [InlineData("file")]
    [InlineData("file/under")]
    [InlineData("/proc/rescuecrew-data")]
    [InlineData("long")]
    public void A_folder_that_cannot_be_written_is_told_with_its_reason(string kind)
    {
        using var temp = new TempFolder();
        string file = temp.Combine("a-file");
        File.WriteAllText(file, "in the way");
        // Each kind blocks writing in its own way: a file where the folder should be, a file where
        // its parent should be, and a name of 300 characters, above the usual limit of 255. The
        // /proc path is used as it stands, through the last arm.
        string folder = kind switch
        {
            "file" => file,
            "file/under" => Path.Combine(file, "under"),
            "long" => temp.Combine(new string('d', 300)),
            _ => kind,
        };

        Assert.False(DataFolder.TryPrepare(folder, out string? problem));
        Assert.False(string.IsNullOrWhiteSpace(problem));
        // The file in the way must be neither replaced nor written to by the attempt.
        Assert.Equal("in the way", File.ReadAllText(file));
    }

    [Fact]
    public void A_writable_folder_is_created_and_left_empty()
    {
        using var temp = new TempFolder();
        string folder = temp.Combine("new", "data");

        Assert.True(DataFolder.TryPrepare(folder, out string? problem));
        Assert.Null(problem);
        // If trying out the folder writes anything, it has to be gone again by now.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    /// <summary>
    /// Turns "A=1;B=2" into a lookup that gives null for a name not listed, as the real environment
    /// does. Only the first "=" splits a pair, so "XDG_DATA_HOME=" yields an empty value, which is
    /// not the same as a missing one. A pair without "=" or a repeated name throws.
    /// </summary>
    private static Func<string, string?> Lookup(string environment)
    {
        var variables = environment
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return name => variables.GetValueOrDefault(name);
    }
}
