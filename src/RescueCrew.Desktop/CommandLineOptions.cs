namespace RescueCrew.Desktop;

/// <summary>What the program was asked to do on its command line.</summary>
public sealed record CommandLineOptions
{
    public string? Scene { get; init; }

    /// <summary>Start at this scene and go on to <see cref="Scene"/> once it has shown, the way a child arrives there.</summary>
    public string? From { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>Quit after this many frames; none to run until the window is closed.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>Rounds of the demo to play as fast as the window draws before quitting; none for the shop's endless demo at its own pace.</summary>
    public int? Rounds { get; init; }

    public bool Mute { get; init; }

    /// <summary>Start full screen (true), in a window (false), or as the parents' kiosk setting says (null).</summary>
    public bool? FullScreen { get; init; }

    /// <summary>Kiosk play for this run, whatever the parents' setting: full screen, and leaving asks the parental gate.</summary>
    public bool Kiosk { get; init; }

    /// <summary>Keep the desktop's own mouse pointer instead of the game's big glove.</summary>
    public bool SystemCursor { get; init; }

    public bool ShowHelp { get; init; }
}
