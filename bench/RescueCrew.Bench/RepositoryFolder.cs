namespace RescueCrew.Bench;

/// <summary>The checkout the bench runs from, so it can build and start the other programs in it.</summary>
internal static class RepositoryFolder
{
    private const string SolutionFile = "RescueCrew.sln";

    /// <summary>The nearest folder holding the solution, looking up from the bench's own output folder.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return folder.FullName;
            }
        }

        throw new BenchFailure($"{SolutionFile} was not found above {AppContext.BaseDirectory}");
    }
}
