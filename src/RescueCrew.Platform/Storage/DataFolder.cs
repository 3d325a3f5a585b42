using System.Diagnostics.CodeAnalysis;

namespace RescueCrew.Platform.Storage;

/// <summary>
/// Finds the folder where an application keeps the player's data, following each system's convention:
/// the application names its own folder there.
/// </summary>
public static class DataFolder
{
    public const string PreferenceFileName = "prefs.json";

    public static DesktopPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;

    /// <param name="folderName">The application's own folder inside the system's data place.</param>
    /// <param name="overrideDirectory">A folder given by the user, used as it is instead.</param>
    public static string Resolve(string folderName, string? overrideDirectory) =>
        Resolve(folderName, overrideDirectory, CurrentPlatform, Environment.GetEnvironmentVariable);

    public static string Resolve(string folderName, string? overrideDirectory, DesktopPlatform platform, Func<string, string?> environment)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folderName);
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }

        return platform switch
        {
            DesktopPlatform.Windows => ResolveWindows(folderName, environment),
            DesktopPlatform.MacOS => ResolveMacOS(folderName, environment),
            _ => ResolveLinux(folderName, environment),
        };
    }

    /// <summary>
    /// Creates the folder if need be and proves a file can be written in it. When not, the reason is given, and the
    /// game keeps what it would save in memory for this run rather than failing at its first write.
    /// </summary>
    public static bool TryPrepare(string folder, [NotNullWhen(false)] out string? problem)
    {
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static string ResolveWindows(string folderName, Func<string, string?> environment)
    {
        if (Present(environment("APPDATA")) is { } appData)
        {
            return Join('\\', appData, folderName);
        }

        if (Present(environment("USERPROFILE")) is { } profile)
        {
            return Join('\\', profile, "AppData", "Roaming", folderName);
        }

        return HomelessFallback(folderName);
    }

    private static string ResolveMacOS(string folderName, Func<string, string?> environment) =>
        Present(environment("HOME")) is { } home
            ? Join('/', home, "Library", "Application Support", folderName)
            : HomelessFallback(folderName);

    private static string ResolveLinux(string folderName, Func<string, string?> environment)
    {
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        if (Present(environment("XDG_DATA_HOME")) is { } dataHome && dataHome.StartsWith('/'))
        {
            return Join('/', dataHome, folderName);
        }

        return Present(environment("HOME")) is { } home
            ? Join('/', home, ".local", "share", folderName)
            : HomelessFallback(folderName);
    }

    // With no home folder at all (a stripped-down service account) the game should still start;
    // the temp folder is writable, and preferences there beat none.
    private static string HomelessFallback(string folderName) => Path.Combine(Path.GetTempPath(), folderName);

    private static string? Present(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    // Joined by hand with the target system's separator, so that every platform's answer can be checked on any machine.
    private static string Join(char separator, string root, params string[] parts) =>
        string.Join(separator, [root.TrimEnd('/', '\\'), .. parts]);
}
