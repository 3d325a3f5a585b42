using System.Text.Json;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Services;

/// <summary>
/// Remote configuration read from a local JSON object file such as {"AdCounter": 5, "AdsTest": "b"}, answered
/// after a delay like a fetch over the network. A missing or broken file is a failed fetch: one log line, no
/// completion, and the values in force stay as they were. The file is optional, so its absence is only information.
/// </summary>
public sealed class FileRemoteConfiguration(string path, float delaySeconds, EngineLog log, ServiceClock clock) : IRemoteConfiguration
{
    /// <summary>A handful of values take a few hundred bytes; a larger file is no configuration of ours.</summary>
    public const int LargestFile = 64 * 1024;

    private Dictionary<string, JsonElement> values = [];

    public event Action? FetchCompleted;

    // The file is read when the answer arrives, not when asked, as a real fetch returns what is there at the end.
    public void Fetch() => clock.After(delaySeconds, Complete);

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out JsonElement value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number
            : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : defaultValue;

    private void Complete()
    {
        try
        {
            byte[] bytes = BoundedFile.Read(path, LargestFile) ?? throw new JsonException($"the file holds more than {LargestFile} bytes");
            using JsonDocument document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException($"the file holds {document.RootElement.ValueKind}, not an object");
            }

            values = document.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone());
        }
        // An empty or malformed path (ArgumentException) is a file that is not there, not a reason to stop the game.
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or ArgumentException)
        {
            log.Info($"No remote configuration at '{path}'; the game keeps its current values.");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Remote configuration not fetched from {path} ({e.Message}); the game keeps its current values.");
            return;
        }

        log.Info($"Remote configuration fetched from {path}: {values.Count} values.");
        FetchCompleted?.Invoke();
    }
}
