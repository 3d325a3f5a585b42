using System.Text.Json;
using System.Text.Json.Serialization;

namespace RescueCrew.Game.Settings;

/// <summary>Reads the settings files with code written at build time, so the published, trimmed game needs no reflection for them.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJson : JsonSerializerContext
{
}
