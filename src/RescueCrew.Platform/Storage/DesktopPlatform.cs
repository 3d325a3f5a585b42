namespace RescueCrew.Platform.Storage;

/// <summary>The desktop systems whose conventions decide where the game keeps its data.</summary>
public enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}
