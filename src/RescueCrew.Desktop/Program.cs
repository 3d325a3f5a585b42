/*
 * Turns the command line into options and runs the game; bad arguments end with exit code 2, a
 * help request with 0.
 */
using RescueCrew.Desktop;
using RescueCrew.Game.Scenes;

(CommandLineOptions? options, string? error) = CommandLine.Parse(args, GameScenes.All.Select(static s => s.Name));
if (options == null)
{
    Console.Error.WriteLine($"RescueCrew: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Help);
    return 0;
}

return new DesktopHost(options).Run();
