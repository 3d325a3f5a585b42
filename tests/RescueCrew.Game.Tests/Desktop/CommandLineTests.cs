using RescueCrew.Desktop;

namespace RescueCrew.Game.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Scene names are checked against this list, so "CarWash" passes and "Moon" is refused.
    /// </summary>
    private static readonly string[] Scenes = ["PrivacyConsent", "MainMenu", "CarWash"];

    [Fact]
    public void Every_flag_is_read()
    {
        (CommandLineOptions? options, string? error) = CommandLine.Parse(
            ["--scene", "CarWash", "--from", "MainMenu", "--data-dir", "/tmp/rc", "--frames", "120", "--screenshot", "shot.png", "--mute", "--window", "--kiosk", "--system-cursor"], Scenes);

        Assert.Null(error);
        Assert.Equal(
            new CommandLineOptions
            {
                Scene = "CarWash", From = "MainMenu", DataDirectory = "/tmp/rc", Frames = 120, ScreenshotPath = "shot.png", Mute = true,
                FullScreen = false, Kiosk = true, SystemCursor = true,
            },
            options);
        Assert.True(CommandLine.Parse(["--fullscreen"], Scenes).Options?.FullScreen);
        Assert.True(CommandLine.Parse(["--autoplay"], Scenes).Options?.Autoplay);
        Assert.Equal(new CommandLineOptions { Rounds = 10, Autoplay = true }, CommandLine.Parse(["--rounds", "10"], Scenes).Options);
    }

    [Theory]
    [InlineData("--fly")]
    [InlineData("--scene")]
    [InlineData("--scene", "Moon")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--frames", "--mute")]
    [InlineData("--rounds", "0")]
    [InlineData("--rounds")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--data-dir")]
    [InlineData("MainMenu")]
    [InlineData("--fullscreen", "--window")]
    [InlineData("--from", "MainMenu")]
    [InlineData("--scene", "CarWash", "--from", "Moon")]
    [InlineData("--scene", "CarWash", "--from", "MainMenu", "--autoplay")]
    [InlineData("--scene", "CarWash", "--scene", "MainMenu")]
    [InlineData("--mute", "--mute")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--help", "-h")]
    [InlineData("--data-dir", "a", "--frames", "5", "--data-dir", "b")]
    public void Unknown_flags_and_bad_values_are_refused_with_a_reason(params string[] args)
    {
        (CommandLineOptions? options, string? error) = CommandLine.Parse(args, Scenes);

        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void No_flags_start_the_game_normally()
    {
        (CommandLineOptions? options, _) = CommandLine.Parse([], Scenes);

        Assert.Equal(new CommandLineOptions(), options);
    }
}
