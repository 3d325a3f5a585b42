namespace RescueCrew.Platform.Storage;

/// <summary>The game's saved settings and progress: 32-bit integers by name.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    bool HasKey(string key);
}
