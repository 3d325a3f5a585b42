using System.Globalization;

namespace RescueCrew.Platform.Storage;

/// <summary>
/// Keeps a damaged file out of the way under a new name beside it, so that it can be looked at or
/// recovered later while the game goes on without it.
/// </summary>
public static class SetAsideFile
{
    /// <summary>Moves the file aside; returns the new path. Never replaces a file set aside earlier.</summary>
    public static string Move(string path, DateTime now)
    {
        string aside = FreeName(path, now);
        File.Move(path, aside, overwrite: false);
        return aside;
    }

    /// <summary>Copies the file aside whole and leaves it in place, for a file about to be written over with what could be saved of it.</summary>
    public static string Copy(string path, DateTime now)
    {
        string aside = FreeName(path, now);
        File.Copy(path, aside, overwrite: false);
        return aside;
    }

    /// <summary>
    /// Moves a damaged file aside when <paramref name="mayMove"/>, and never fails: returns, for the log, what became of it.
    /// For a file whose next save would write over it.
    /// </summary>
    public static string Keep(string path, DateTime now, bool mayMove)
    {
        if (!mayMove)
        {
            return "left it as it is";
        }

        try
        {
            return $"kept it as {Move(path, now)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be kept aside ({e.Message})";
        }
    }

    private static string FreeName(string path, DateTime now)
    {
        string stem = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string candidate = stem;
        for (int counter = 2; File.Exists(candidate) || Directory.Exists(candidate); counter++)
        {
            candidate = $"{stem}-{counter}";
        }

        return candidate;
    }
}
