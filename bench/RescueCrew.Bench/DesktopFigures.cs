namespace RescueCrew.Bench;

/// <summary>
/// The figures that need the desktop programs and a display: start-up time, peak memory and scene openings of the game as
/// parents get it (the published Linux build) against the bare Raylib window.
/// </summary>
internal static class DesktopFigures
{
    private const string BareWindowProject = "bench/RescueCrew.Bench.BareWindow/RescueCrew.Bench.BareWindow.csproj";

    /// <param name="demoRoundsOnly">Only the demo's rounds, which take minutes of their own.</param>
    /// <param name="spoiledFilesOnly">Only the peak memory with a spoiled data file.</param>
    public static void Print(bool demoRoundsOnly = false, bool spoiledFilesOnly = false)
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
            Console.WriteLine("Publishing the game for Linux and building the bare window in Release (not timed)");

            // One data folder for every run: after the warm-up the game finds it as on any later day.
            DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("rescuecrew-bench-");
            DirectoryInfo published = Directory.CreateTempSubdirectory("rescuecrew-published-");
            try
            {
                BuiltProgram game = BuiltProgram.PublishForLinux(repository, published.FullName);
                if (!demoRoundsOnly && !spoiledFilesOnly)
                {
                    BuiltProgram bareWindow = BuiltProgram.Build(repository, BareWindowProject);
                    StartupComparison.Print(game, bareWindow, display, dataFolder.FullName);
                    MainMenuMemory.Print(game, bareWindow, display, dataFolder.FullName);
                    SceneEntries.Print(game, bareWindow, display);
                }

                if (!demoRoundsOnly)
                {
                    SpoiledFilesMemory.Print(game, display, dataFolder.FullName);
                }

                if (!spoiledFilesOnly)
                {
                    DemoRoundsMemory.Print(game, display);
                }
            }
            finally
            {
                dataFolder.Delete(recursive: true);
                published.Delete(recursive: true);
            }
        }
    }
}
