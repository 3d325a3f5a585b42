namespace RescueCrew.Platform.Storage;

/// <summary>Finds the folder where the game keeps the player's data, following each system's convention.</summary>
public static class DataFolder
{
    public const string GameFolderName = "RescueCrew";

    public const string PreferenceFileName = "prefs.json";

    public static DesktopPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;

    public static string Resolve(string? overrideDirectory) =>
        Resolve(overrideDirectory, CurrentPlatform, Environment.GetEnvironmentVariable);

    public static string Resolve(string? overrideDirectory, DesktopPlatform platform, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }

        return platform switch
        {
            DesktopPlatform.Windows => ResolveWindows(environment),
            DesktopPlatform.MacOS => ResolveMacOS(environment),
            _ => ResolveLinux(environment),
        };
    }

    private static string ResolveWindows(Func<string, string?> environment)
    {
        if (Present(environment("APPDATA")) is { } appData)
        {
            return Join('\\', appData, GameFolderName);
        }

        if (Present(environment("USERPROFILE")) is { } profile)
        {
            return Join('\\', profile, "AppData", "Roaming", GameFolderName);
        }

        return HomelessFallback();
    }

    private static string ResolveMacOS(Func<string, string?> environment) =>
        Present(environment("HOME")) is { } home
            ? Join('/', home, "Library", "Application Support", GameFolderName)
            : HomelessFallback();

    private static string ResolveLinux(Func<string, string?> environment)
    {
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        if (Present(environment("XDG_DATA_HOME")) is { } dataHome && dataHome.StartsWith('/'))
        {
            return Join('/', dataHome, GameFolderName);
        }

        return Present(environment("HOME")) is { } home
            ? Join('/', home, ".local", "share", GameFolderName)
            : HomelessFallback();
    }

    // With no home folder at all (a stripped-down service account) the game should still start;
    // the temp folder is writable, and preferences there beat none.
    private static string HomelessFallback() => Path.Combine(Path.GetTempPath(), GameFolderName);

    private static string? Present(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    // Joined by hand with the target system's separator, so that every platform's answer can be checked on any machine.
    private static string Join(char separator, string root, params string[] parts) =>
        string.Join(separator, [root.TrimEnd('/', '\\'), .. parts]);
}
