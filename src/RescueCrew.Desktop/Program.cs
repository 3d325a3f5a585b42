using RescueCrew.Desktop;
using RescueCrew.Game.Flow;

var sceneNames = new[] { SceneNames.PrivacyConsent, SceneNames.Splash, SceneNames.MainMenu, SceneNames.CarTransporter }.Concat(SceneNames.Loop);
(CommandLineOptions? options, string? error) = CommandLine.Parse(args, sceneNames);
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
