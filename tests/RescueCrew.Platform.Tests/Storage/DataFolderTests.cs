using RescueCrew.Platform.Storage;

namespace RescueCrew.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    // Not the game's own name: the folder is the caller's, not something the engine knows.
    private const string App = "SomeApp";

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

        Assert.Equal(Path.GetFullPath("portable-data"), DataFolder.Resolve(App, "portable-data", platform, environment));
        Assert.Equal(Path.GetFullPath("/games/rc"), DataFolder.Resolve(App, "/games/rc", platform, environment));
        Assert.Equal(DataFolder.Resolve(App, null, platform, environment), DataFolder.Resolve(App, "  ", platform, environment));
    }

    [Theory]
    [InlineData(DesktopPlatform.Linux)]
    [InlineData(DesktopPlatform.Windows)]
    [InlineData(DesktopPlatform.MacOS)]
    public void Without_any_home_folder_the_game_still_gets_a_writable_place(DesktopPlatform platform)
    {
        Assert.Equal(Path.Combine(Path.GetTempPath(), "SomeApp"), DataFolder.Resolve(App, null, platform, Lookup("")));
    }

    private static Func<string, string?> Lookup(string environment)
    {
        var variables = environment
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return name => variables.GetValueOrDefault(name);
    }
}
