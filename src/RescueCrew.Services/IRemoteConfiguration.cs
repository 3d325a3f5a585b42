namespace RescueCrew.Services;

/// <summary>
/// Settings the game reads from afar. Until a fetch completes, and for a key that is missing or of another
/// type, every read gives the default the game passes.
/// </summary>
public interface IRemoteConfiguration
{
    /// <summary>Raised later, in a frame, when fetched values are in force; a failed fetch raises nothing.</summary>
    event Action? FetchCompleted;

    void Fetch();

    int GetInt(string key, int defaultValue);

    string GetString(string key, string defaultValue);
}
