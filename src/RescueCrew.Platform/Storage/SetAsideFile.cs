using System.Globalization;

namespace RescueCrew.Platform.Storage;

/// <summary>
/// Moves a damaged file out of the way under a new name beside it, so that it can be looked at or
/// recovered later while the game starts fresh.
/// </summary>
internal static class SetAsideFile
{
    /// <summary>Returns the new path; never replaces a file set aside earlier.</summary>
    public static string Move(string path, DateTime now)
    {
        string stem = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string candidate = stem;
        for (int counter = 2; File.Exists(candidate) || Directory.Exists(candidate); counter++)
        {
            candidate = $"{stem}-{counter}";
        }

        File.Move(path, candidate, overwrite: false);
        return candidate;
    }
}
