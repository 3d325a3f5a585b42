using System.Text.Json;
using System.Text.Json.Nodes;
using RescueCrew.Game.Services;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Services;

namespace RescueCrew.Game.Settings;

/// <summary>
/// The settings shipped with the game in assets/settings.json, each of which a settings.json in the
/// data folder may override, value by value: web addresses, the application identifier, the ad ids and
/// how the local house ads behave, and the service files. A broken file is logged and ignored, so the game always starts.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonDocumentOptions Document = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public string PrivacyPolicyAddress { get; init; } = string.Empty;

    public string PrivacyDocumentAddress { get; init; } = string.Empty;

    public string DeveloperPageAddress { get; init; } = string.Empty;

    /// <summary>The store's page address up to the application identifier, which is appended to it.</summary>
    public string StoreDetailsAddress { get; init; } = string.Empty;

    public string ApplicationIdentifier { get; init; } = "com.rescuecrew.game";

    public AdSettings Ads { get; init; } = new();

    public HouseAdSettings HouseAds { get; init; } = new();

    /// <summary>The analytics log, in the data folder.</summary>
    public string AnalyticsFile { get; init; } = "analytics.jsonl";

    /// <summary>The remote values (for example the ad threshold "AdCounter"), read from the data folder.</summary>
    public string RemoteConfigurationFile { get; init; } = "remote.json";

    public float RemoteConfigurationDelaySeconds { get; init; } = 0.5f;

    /// <summary>The running engine's settings, or the built-in ones when none were loaded.</summary>
    public static GameSettings Current => Engine.Current.Statics.Get<GameSettings>() ?? new GameSettings();

    /// <summary>Reads the shipped file, then lays the data folder's file over it.</summary>
    public static GameSettings Load(string shippedFile, string? overrideFile, EngineLog log)
    {
        JsonObject merged = Read(shippedFile, log) ?? [];
        if (overrideFile != null && File.Exists(overrideFile) && Read(overrideFile, log) is { } mine)
        {
            LayOver(merged, mine);
        }

        try
        {
            return merged.Deserialize(GameSettingsJson.Default.GameSettings) ?? new GameSettings();
        }
        catch (JsonException e)
        {
            log.Warning($"Settings could not be used ({e.Message}); using the built-in settings");
            return new GameSettings();
        }
    }

    private static JsonObject? Read(string path, EngineLog log)
    {
        try
        {
            using FileStream stream = File.OpenRead(path);
            if (JsonNode.Parse(stream, documentOptions: Document) is JsonObject settings)
            {
                return settings;
            }

            log.Warning($"Settings file {path} is not a JSON object; ignored");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Settings file {path} could not be read ({e.Message}); ignored");
        }

        return null;
    }

    private static void LayOver(JsonObject under, JsonObject over)
    {
        foreach ((string key, JsonNode? value) in over.ToArray())
        {
            if (value is JsonObject section && under[key] is JsonObject existing)
            {
                LayOver(existing, section);
            }
            else
            {
                under[key] = value?.DeepClone();
            }
        }
    }
}
