using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Storage;

/// <summary>
/// Preferences kept in a JSON file, read value by value when the game starts and written through on every change.
/// Each write reads the file again and lays this copy's changes over what it holds, never lowering a value that only
/// grows (a child's progress): whatever another writer saved stays, and only a deleted key goes down. Disk trouble
/// never reaches the game: it is logged, and play goes on with the values in memory.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>Far above what the game writes (a few KB). A larger file is kept aside whole and its usable values read from it.</summary>
    public const long LargestFile = 256 * 1024;

    private readonly string path;
    private readonly EngineLog log;
    private readonly Func<DateTime> clock;
    private readonly Func<string, bool> onlyGrows;
    private readonly bool readOnly;
    private Dictionary<string, int> values;

    // This copy's changes not yet on disk: the value set, or null for a deleted key.
    private readonly Dictionary<string, int?> pending = new(StringComparer.Ordinal);

    // The file was there but could be neither read nor kept aside. Writing would replace the only
    // copy of what the player saved, so this session keeps its changes in memory and leaves the file alone.
    private bool mustLeaveFileAlone;
    private bool isWriteFailing;

    // The file's time and length when this copy last read or wrote it.
    private (DateTime, long) seen;

    /// <param name="readOnly">The file is read but never written, moved or cleaned up: for a data folder that cannot be written.</param>
    /// <param name="onlyGrows">Whether a key's value may only rise on disk (progress); by default none is held up.</param>
    public FilePreferenceStore(string path, EngineLog log, Func<DateTime>? clock = null, bool readOnly = false, Func<string, bool>? onlyGrows = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        this.path = Path.GetFullPath(path);
        this.log = log;
        this.clock = clock ?? (() => DateTime.Now);
        this.onlyGrows = onlyGrows ?? (static _ => false);
        this.readOnly = readOnly;
        mustLeaveFileAlone = readOnly;
        if (!readOnly && AtomicFile.ClearLeftover(this.path))
        {
            log.Info($"Removed a half-written copy of {this.path} left by an earlier run; the saved preferences are whole.");
        }

        values = ReadDisk(atStart: true, out bool salvaged) ?? new Dictionary<string, int>(StringComparer.Ordinal);
        if (salvaged)
        {
            Write(new Dictionary<string, int>(values, StringComparer.Ordinal));
        }
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out int value) ? value : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyCollection<string> Keys => values.Keys;

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            pending[key] = null;
            Save();
        }
    }

    public void SetInt(string key, int value)
    {
        // Unchanged is only sure while the file is as this copy last saw it: another writer may have changed the key.
        if (pending.Count == 0 && values.TryGetValue(key, out int current) && current == value && Stamp() == seen)
        {
            return;
        }

        values[key] = value;
        pending[key] = value;
        Save();
    }

    /// <summary>
    /// The usable values on disk, or null when there are none: no file, or one set aside whole. Sets <paramref name="salvaged"/>
    /// when they come from a spoiled file, kept aside as it was, that is to be written over with them.
    /// </summary>
    private Dictionary<string, int>? ReadDisk(bool atStart, out bool salvaged)
    {
        salvaged = false;
        seen = Stamp();
        PreferenceScan scan;
        long size;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            size = stream.Length;
            scan = PreferenceScanner.Scan(stream);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        {
            if (atStart)
            {
                log.Info($"No preferences file at {path} yet; starting from defaults.");
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAsideWhole($"could not be read ({e.Message})", atStart);
            return null;
        }

        if (scan.Problem != null)
        {
            SetAsideWhole($"is corrupt: {scan.Problem}", atStart);
            return null;
        }

        if (scan.RejectedCount == 0 && size <= LargestFile)
        {
            if (atStart)
            {
                log.Info($"Loaded {scan.Values.Count} preferences from {path}.");
            }

            return scan.Values;
        }

        foreach (RejectedPreference bad in scan.Rejected)
        {
            log.Warning($"Preference \"{bad.Key}\" in {path} is {bad.Shown}, {bad.Why}; its default is used.");
        }

        if (scan.RejectedCount > scan.Rejected.Count)
        {
            log.Warning($"{scan.RejectedCount - scan.Rejected.Count} more values in {path} could not be used; their defaults are used.");
        }

        if (size > LargestFile)
        {
            log.Warning($"Preferences file {path} holds {size} bytes, more than the {LargestFile} it may; only its usable values are kept.");
        }

        salvaged = KeepOriginalAside(scan.Values.Count);
        return scan.Values;
    }

    /// <summary>Copies the spoiled file aside before it is written over; false when it is to be left alone instead.</summary>
    private bool KeepOriginalAside(int usable)
    {
        if (readOnly)
        {
            log.Warning($"Preferences file {path} left untouched; its {usable} usable values are used.");
            return false;
        }

        try
        {
            string aside = SetAsideFile.Copy(path, clock());
            log.Warning($"Kept preferences file {path} as it was in {aside}; its {usable} usable values are saved in its place.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences file {path} could not be kept aside ({e.Message}). Left it untouched; this session's preferences stay in memory only.");
            mustLeaveFileAlone = true;
            return false;
        }
    }

    private (DateTime, long) Stamp()
    {
        var file = new FileInfo(path);
        return file.Exists ? (file.LastWriteTimeUtc, file.Length) : default;
    }

    private void SetAsideWhole(string problem, bool atStart)
    {
        string goesOn = atStart ? "started from defaults" : "saved the preferences in memory in its place";
        if (readOnly)
        {
            log.Warning($"Preferences file {path} {problem}. Left it untouched and started from defaults.");
            return;
        }

        try
        {
            string aside = SetAsideFile.Move(path, clock());
            log.Warning($"Preferences file {path} {problem}. Moved it to {aside} and {goesOn}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences file {path} {problem}, and moving it aside failed ({e.Message}). Left it untouched; this session's preferences stay in memory only.");
            mustLeaveFileAlone = true;
        }
    }

    private void Save()
    {
        if (mustLeaveFileAlone)
        {
            return;
        }

        Dictionary<string, int> onDisk = ReadDisk(atStart: false, out _) ?? new Dictionary<string, int>(values, StringComparer.Ordinal);
        if (!mustLeaveFileAlone)
        {
            Write(onDisk);
        }
    }

    /// <summary>Lays this copy's changes over <paramref name="merged"/>, the values on disk, and writes the result.</summary>
    private void Write(Dictionary<string, int> merged)
    {
        foreach ((string key, int? change) in pending)
        {
            if (change is not int value)
            {
                merged.Remove(key);
            }
            else if (!(onlyGrows(key) && merged.TryGetValue(key, out int onDisk) && onDisk > value))
            {
                merged[key] = value;
            }
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, PreferenceJson.Serialize(merged));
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

        pending.Clear();
        values = merged;
        seen = Stamp();
        if (isWriteFailing)
        {
            log.Info($"Saving preferences to {path} works again.");
            isWriteFailing = false;
        }
    }
}
