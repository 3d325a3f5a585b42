using System.Buffers;
using System.Text.Json;

namespace RescueCrew.Platform.Storage;

/// <summary>
/// How the preference file is written: one JSON object of names to whole numbers, indented and
/// sorted so that a parent can open it and find a setting.
/// </summary>
internal static class PreferenceJson
{
    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        NewLine = "\n",
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            foreach ((string key, int value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
        }

        // Must follow the writer's disposal, which flushes the JSON into the buffer; any earlier
        // and the newline could land ahead of it.
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }
}
