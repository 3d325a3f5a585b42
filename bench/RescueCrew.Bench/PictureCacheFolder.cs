namespace RescueCrew.Bench;

/// <summary>Where the game keeps its drawn pictures in a data folder, and how the bench makes its next start a first one.</summary>
internal static class PictureCacheFolder
{
    public static string Of(string dataFolder) => Path.Combine(dataFolder, "drawn-pictures");

    public static void Empty(string dataFolder)
    {
        if (Directory.Exists(Of(dataFolder)))
        {
            Directory.Delete(Of(dataFolder), recursive: true);
        }
    }
}
