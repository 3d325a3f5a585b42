namespace RescueCrew.Bench;

/// <summary>The figures that need the built desktop programs and a display: start-up time and peak memory.</summary>
internal static class DesktopFigures
{
    private const string GameProject = "src/RescueCrew.Desktop/RescueCrew.Desktop.csproj";
    private const string BareWindowProject = "bench/RescueCrew.Bench.BareWindow/RescueCrew.Bench.BareWindow.csproj";

    public static void Print()
    {
        (Display? display, string? whyNot) = Display.Open();
        if (display == null)
        {
            Console.WriteLine($"Start-up and peak memory figures skipped: {whyNot}");
            return;
        }

        using (display)
        {
            string repository = RepositoryFolder.Find();
            Console.WriteLine("Building the game and the bare window in Release (not timed)");
            BuiltProgram game = BuiltProgram.Build(repository, GameProject);
            BuiltProgram bareWindow = BuiltProgram.Build(repository, BareWindowProject);

            // One data folder for every run: after the warm-up the game finds it as on any later day.
            DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("rescuecrew-bench-");
            try
            {
                StartupComparison.Print(game, bareWindow, display, dataFolder.FullName);
                MainMenuMemory.Print(game, bareWindow, display, dataFolder.FullName);
            }
            finally
            {
                dataFolder.Delete(recursive: true);
            }
        }
    }
}
