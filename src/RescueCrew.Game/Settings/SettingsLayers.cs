using System.Text.Json;
using System.Text.Json.Nodes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Game.Settings;

/// <summary>
/// Settings files laid over one another and read value by value: the first file holding a usable value for a
/// name wins. A value of the wrong kind or out of range is logged, naming the file and the value, and the next
/// file's value (in the end the built-in one) is used, so one slip in a parent's file costs only that value.
/// </summary>
internal sealed class SettingsLayers(EngineLog log)
{
    /// <summary>The shipped file takes a few KB; a larger one is no settings file of ours and is ignored where it lies, since the game never writes it.</summary>
    public const int LargestFile = 256 * 1024;

    private static readonly JsonDocumentOptions Document = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly JsonNodeOptions Names = new() { PropertyNameCaseInsensitive = true };

    private readonly List<(string Path, JsonObject Values)> layers = [];
    private readonly HashSet<string> badGroupsLogged = [];

    /// <summary>Adds a file below those added before. A file that is absent is only logged when <paramref name="expected"/>.</summary>
    public void Add(string path, bool expected)
    {
        if (Directory.Exists(path))
        {
            log.Warning($"Settings file {path} is a folder, not a file; ignored");
            return;
        }

        if (!expected && !File.Exists(path))
        {
            return;
        }

        try
        {
            if (BoundedFile.Read(path, LargestFile) is not byte[] bytes)
            {
                log.Warning($"Settings file {path} holds more than {LargestFile} bytes; ignored");
                return;
            }

            if (JsonNode.Parse(bytes, Names, Document) is JsonObject values)
            {
                layers.Add((path, values));
                return;
            }

            log.Warning($"Settings file {path} is not a JSON object; ignored");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Settings file {path} could not be read ({e.Message}); ignored");
        }
    }

    public string Text(string name, string builtIn) =>
        Get(name, builtIn, "not text", static node => node is JsonValue v && v.GetValueKind() == JsonValueKind.String ? (true, v.GetValue<string>()) : (false, ""));

    /// <summary>A plain file name, so that the file it names can only be in the data folder.</summary>
    public string FileName(string name, string builtIn) =>
        Get(name, builtIn, "not a plain file name inside the data folder", static node =>
            node is JsonValue v && v.GetValueKind() == JsonValueKind.String && IsPlainFileName(v.GetValue<string>()) ? (true, v.GetValue<string>()) : (false, ""));

    public bool Flag(string name, bool builtIn) =>
        Get(name, builtIn, "not true or false", static node => node?.GetValueKind() switch
        {
            JsonValueKind.True => (true, true),
            JsonValueKind.False => (true, false),
            _ => (false, false),
        });

    public float Number(string name, float builtIn, float least, float most) =>
        Get(name, builtIn, $"not a number from {least} to {most}", node =>
            Numeric(node) is double n && n >= least && n <= most ? (true, (float)n) : (false, 0f));

    public int WholeNumber(string name, int builtIn, int least, int most) =>
        Get(name, builtIn, $"not a whole number from {least} to {most}", node =>
            Numeric(node) is double n && n >= least && n <= most && n == Math.Floor(n) ? (true, (int)n) : (false, 0));

    internal static bool IsPlainFileName(string name) =>
        name.Length is > 0 and <= 200 && name is not ("." or "..") && name.Trim() == name
        && name.IndexOfAny(['/', '\\', ':']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !name.Any(char.IsControl);

    // 1e39 is a number to JSON but infinity to a float: anything not finite is refused along with the rest out of range.
    private static double? Numeric(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double n) && double.IsFinite(n) ? n : null;

    /// <param name="name">The value's name; a dotted name ("HouseAds.CardSeconds") is a value inside a group.</param>
    private T Get<T>(string name, T builtIn, string wanted, Func<JsonNode?, (bool Usable, T Value)> read)
    {
        for (int i = 0; i < layers.Count; i++)
        {
            (string path, JsonObject values) = layers[i];
            if (!Find(path, values, name, out JsonNode? node))
            {
                continue;
            }

            (bool usable, T value) = read(node);
            if (usable)
            {
                return value;
            }

            log.Warning($"Settings file {path}: \"{name}\" is {Shown(node)}, {wanted}; using {Below(i)} instead");
        }

        return builtIn;
    }

    private static string Shown(JsonNode? node) => LogLine.Shown(node?.ToJsonString() ?? "null");

    private string Below(int layer) => layer < layers.Count - 1 ? "the shipped value" : "the built-in value";

    private bool Find(string path, JsonObject values, string name, out JsonNode? node)
    {
        node = null;
        string[] parts = name.Split('.');
        JsonObject group = values;
        for (int i = 0; i < parts.Length - 1; i++)
        {
            if (!group.TryGetPropertyValue(parts[i], out JsonNode? inner))
            {
                return false;
            }

            if (inner is not JsonObject innerGroup)
            {
                string groupName = string.Join('.', parts[..(i + 1)]);
                if (badGroupsLogged.Add($"{path}\n{groupName}"))
                {
                    log.Warning($"Settings file {path}: \"{groupName}\" is {Shown(inner)}, not a group of values; using {Below(layers.FindIndex(l => l.Path == path))} instead");
                }

                return false;
            }

            group = innerGroup;
        }

        return group.TryGetPropertyValue(parts[^1], out node);
    }
}
