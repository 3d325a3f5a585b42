using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Storage;

/// <summary>
/// Preferences kept in a JSON file, read once when the game starts and written through on every
/// change. Disk trouble never reaches the game: it is logged, and play goes on with the values in memory.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly string path;
    private readonly EngineLog log;
    private readonly Dictionary<string, int> values;

    // The file was there but could be neither read nor moved aside. Writing would replace the only
    // copy of what the player saved, so this session keeps its changes in memory and leaves the file alone.
    private readonly bool mustLeaveFileAlone;
    private readonly bool readOnly;

    private bool hasUnsavedChanges;
    private bool isWriteFailing;

    /// <param name="readOnly">The file is read but never written, moved or cleaned up: for a data folder that cannot be written.</param>
    public FilePreferenceStore(string path, EngineLog log, Func<DateTime>? clock = null, bool readOnly = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        this.path = Path.GetFullPath(path);
        this.log = log;
        this.readOnly = readOnly;
        if (!readOnly && AtomicFile.ClearLeftover(this.path))
        {
            log.Info($"Removed a half-written copy of {this.path} left by an earlier run; the saved preferences are whole.");
        }

        values = Load(clock ?? (() => DateTime.Now), out mustLeaveFileAlone);
        mustLeaveFileAlone |= readOnly;
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out int value) ? value : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyCollection<string> Keys => values.Keys;

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            hasUnsavedChanges = true;
            Save();
        }
    }

    public void SetInt(string key, int value)
    {
        if (!hasUnsavedChanges && values.TryGetValue(key, out int current) && current == value)
        {
            return;
        }

        values[key] = value;
        hasUnsavedChanges = true;
        Save();
    }

    private Dictionary<string, int> Load(Func<DateTime> clock, out bool leaveFileAlone)
    {
        leaveFileAlone = false;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        {
            log.Info($"No preferences file at {path} yet; starting from defaults.");
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SetAside($"could not be read ({e.Message})", clock(), out leaveFileAlone);
        }

        if (PreferenceJson.TryParse(bytes, out Dictionary<string, int>? loaded, out string? problem))
        {
            log.Info($"Loaded {loaded.Count} preferences from {path}.");
            return loaded;
        }

        return SetAside($"is corrupt: {problem}", clock(), out leaveFileAlone);
    }

    private Dictionary<string, int> SetAside(string problem, DateTime now, out bool leaveFileAlone)
    {
        if (readOnly)
        {
            log.Warning($"Preferences file {path} {problem}. Left it untouched and started from defaults.");
            leaveFileAlone = true;
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }

        try
        {
            string aside = SetAsideFile.Move(path, now);
            log.Warning($"Preferences file {path} {problem}. Moved it to {aside} and started from defaults.");
            leaveFileAlone = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences file {path} {problem}, and moving it aside failed ({e.Message}). Left it untouched; this session's preferences stay in memory only.");
            leaveFileAlone = true;
        }

        return new Dictionary<string, int>(StringComparer.Ordinal);
    }

    private void Save()
    {
        if (mustLeaveFileAlone)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, PreferenceJson.Serialize(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!isWriteFailing)
            {
                log.Warning($"Could not save preferences to {path} ({e.Message}). The game keeps them in memory and will keep trying.");
                isWriteFailing = true;
            }

            return;
        }

        hasUnsavedChanges = false;
        if (isWriteFailing)
        {
            log.Info($"Saving preferences to {path} works again.");
            isWriteFailing = false;
        }
    }
}
