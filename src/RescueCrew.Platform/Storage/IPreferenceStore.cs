namespace RescueCrew.Platform.Storage;

/// <summary>The game's saved settings and progress: 32-bit integers by name.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    bool HasKey(string key);

    /// <summary>Forgets a key, so it reads as never written.</summary>
    void DeleteKey(string key);

    /// <summary>The keys written so far.</summary>
    IReadOnlyCollection<string> Keys { get; }
}
