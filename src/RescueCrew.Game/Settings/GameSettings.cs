using System.Text.Json;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Settings;

/// <summary>
/// The settings shipped with the game in assets/settings.json, each of which a settings.json in the
/// data folder may override: web addresses and the application identifier. A broken file is logged
/// and ignored, so the game always starts.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public string PrivacyPolicyAddress { get; init; } = string.Empty;

    public string PrivacyDocumentAddress { get; init; } = string.Empty;

    public string DeveloperPageAddress { get; init; } = string.Empty;

    /// <summary>The store's page address up to the application identifier, which is appended to it.</summary>
    public string StoreDetailsAddress { get; init; } = string.Empty;

    public string ApplicationIdentifier { get; init; } = "com.rescuecrew.game";

    /// <summary>The running engine's settings, or the built-in ones when none were loaded.</summary>
    public static GameSettings Current => Engine.Current.Statics.Get<GameSettings>() ?? new GameSettings();

    /// <summary>Reads the shipped file, then lays the data folder's file over it, value by value.</summary>
    public static GameSettings Load(string shippedFile, string? overrideFile, EngineLog log)
    {
        GameSettings settings = Read(shippedFile, new GameSettings(), log);
        return overrideFile != null && File.Exists(overrideFile) ? Read(overrideFile, settings, log) : settings;
    }

    private static GameSettings Read(string path, GameSettings over, EngineLog log)
    {
        try
        {
            using FileStream stream = File.OpenRead(path);
            Dictionary<string, string>? values = JsonSerializer.Deserialize<Dictionary<string, string>>(stream, Json);
            if (values == null)
            {
                return over;
            }

            var lookup = new Dictionary<string, string>(values, StringComparer.OrdinalIgnoreCase);
            string Pick(string key, string current) => lookup.TryGetValue(key, out string? v) ? v : current;
            return over with
            {
                PrivacyPolicyAddress = Pick(nameof(PrivacyPolicyAddress), over.PrivacyPolicyAddress),
                PrivacyDocumentAddress = Pick(nameof(PrivacyDocumentAddress), over.PrivacyDocumentAddress),
                DeveloperPageAddress = Pick(nameof(DeveloperPageAddress), over.DeveloperPageAddress),
                StoreDetailsAddress = Pick(nameof(StoreDetailsAddress), over.StoreDetailsAddress),
                ApplicationIdentifier = Pick(nameof(ApplicationIdentifier), over.ApplicationIdentifier),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Settings file {path} could not be read ({e.Message}); using the settings before it");
            return over;
        }
    }
}
