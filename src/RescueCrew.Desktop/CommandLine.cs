/*
 * Turns the argument list into one options record, or into a message about the first mistake met;
 * one half of the returned pair is null. Parse walks the arguments from left to right, and a flag
 * that needs a value takes it through a local function that moves the loop's own index on.
 * Accepted flags replace the record with a changed copy. Rules between two flags are checked when
 * the second arrives or after the loop, so the order typed does not matter.
 */
namespace RescueCrew.Desktop;

/// <summary>Reads the program's flags. Anything it does not know is an error, so a typo never passes silently.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: RescueCrew [--scene NAME [--from NAME]] [--data-dir DIR] [--frames N] [--screenshot FILE.png] [--autoplay] [--rounds N] [--mute]" +
        " [--fullscreen | --window] [--kiosk] [--system-cursor] [--help]";

    /// <summary>
    /// The raw text opens with two empty lines: the first ends the usage line, the second leaves a
    /// gap below it. Nothing ties this list, Usage and the switch in Parse together, so a new flag
    /// goes into all three.
    /// </summary>
    public const string Help = Usage + """


          --scene NAME         start at this scene instead of the privacy screen
          --from NAME          start at this scene and go on to --scene's a second after it shows, as a child
                               would (the log's line for --scene then times its opening as a child meets it)
          --data-dir DIR       keep saved progress, the log and settings in DIR
          --frames N           quit after N frames (with --from, N frames after going on)
          --screenshot FILE    save the last frame as a PNG picture before quitting
          --autoplay           let the game play itself (a demo; with --scene, just that scene where it can)
          --rounds N           play N rounds of the demo as fast as the window draws, then quit (for measuring)
          --mute               start without sound
          --fullscreen         start full screen
          --window             start in a window, even in kiosk play
          --kiosk              kiosk play: full screen, and closing or Escape asks a grown-up first
          --system-cursor      keep the desktop's mouse pointer instead of the game's big glove
          --help               show this text
        """;

    /// <summary>The options, or an error message to print with the usage line.</summary>
    public static (CommandLineOptions? Options, string? Error) Parse(IReadOnlyList<string> args, IEnumerable<string> sceneNames)
    {
        var options = new CommandLineOptions();
        // Ordinal, so a scene name has to match in case as well.
        var scenes = new HashSet<string>(sceneNames, StringComparer.Ordinal);
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];

            // A flag given twice ("--scene A --scene B") means one of them is a slip: which one was meant is not for us to guess.
            if (!given.Add(flag == "-h" ? "--help" : flag))
            {
                return (null, $"{flag} is given more than once");
            }
            // Takes the next argument and steps i past it, so the loop does not read it as a flag.
            // At the end of the list, or before another "--" flag, it returns null and leaves i
            // alone: "--scene --mute" reports a missing scene name.
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            switch (flag)
            {
                case "--scene" or "--from":
                    string? scene = Value();
                    if (scene == null || !scenes.Contains(scene))
                    {
                        return (null, scene == null ? $"{flag} needs a scene name" : $"there is no scene '{scene}'; scenes are: {string.Join(", ", scenes.Order())}");
                    }

                    options = flag == "--scene" ? options with { Scene = scene } : options with { From = scene };
                    break;
                case "--data-dir":
                    string? dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        return (null, "--data-dir needs a folder");
                    }

                    options = options with { DataDirectory = dir };
                    break;
                case "--frames":
                    // TryParse turns down null, so a missing value, a word and a number too big
                    // for an int share one message. "-5" does arrive as a value, having a single
                    // dash, and fails the second test.
                    if (!int.TryParse(Value(), out int frames) || frames < 1)
                    {
                        return (null, "--frames needs a whole number of at least 1");
                    }

                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    string? file = Value();
                    if (string.IsNullOrWhiteSpace(file) || !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        return (null, "--screenshot needs a file name ending in .png");
                    }

                    options = options with { ScreenshotPath = file };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--rounds":
                    if (!int.TryParse(Value(), out int rounds) || rounds < 1)
                    {
                        return (null, "--rounds needs a whole number of at least 1");
                    }

                    // Rounds implies Autoplay because the host reads Rounds only once Autoplay has
                    // started the demo.
                    options = options with { Rounds = rounds, Autoplay = true };
                    break;
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--fullscreen" or "--window":
                    bool full = flag == "--fullscreen";
                    // FullScreen is null until one of the pair is given, and null equals neither
                    // true nor false, so the first passes. With "--fullscreen --window" it holds
                    // true when full is false, and the two clash.
                    if (options.FullScreen == !full)
                    {
                        return (null, "choose one of --fullscreen and --window");
                    }

                    options = options with { FullScreen = full };
                    break;
                case "--kiosk":
                    options = options with { Kiosk = true };
                    break;
                case "--system-cursor":
                    options = options with { SystemCursor = true };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                default:
                    return (null, $"unknown option '{flag}'");
            }
        }

        // Checked once all flags are read, as --scene may follow --from. Since --rounds sets
        // Autoplay, --from with --rounds is refused here too.
        return options switch
        {
            { From: not null, Scene: null } => (null, "--from needs --scene: the scene to go on to"),
            { From: not null, Autoplay: true } => (null, "choose one of --from and --autoplay"),
            _ => (options, null),
        };
    }
}
