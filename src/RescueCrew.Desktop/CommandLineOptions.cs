namespace RescueCrew.Desktop;

/// <summary>What the program was asked to do on its command line.</summary>
public sealed record CommandLineOptions
{
    public string? Scene { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>Quit after this many frames; none to run until the window is closed.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Autoplay { get; init; }

    public bool Mute { get; init; }

    public bool ShowHelp { get; init; }
}
