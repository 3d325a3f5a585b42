/*
 * Converts the preference dictionary to JSON bytes and back for FilePreferenceStore. Reading is
 * all or nothing: one bad value rejects the whole file with a problem text, which the store puts
 * in its log. Writing sorts the keys by ordinal, so equal contents give equal bytes whatever order
 * they were set in.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Unicode;

namespace RescueCrew.Platform.Storage;

/// <summary>
/// The preference file's format: one JSON object of names to whole numbers, written indented and
/// sorted so that a parent can open it and find a setting.
/// </summary>
internal static class PreferenceJson
{
    // A parent may have edited the file by hand; a stray comment or trailing comma is no reason to throw their settings away.
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        NewLine = "\n",
    };

    public static bool TryParse(
        byte[] bytes,
        [NotNullWhen(true)] out Dictionary<string, int>? values,
        [NotNullWhen(false)] out string? problem)
    {
        values = null;
        ReadOnlyMemory<byte> json = bytes;
        // JsonDocument does not skip a byte order mark and would fail on it; in UTF-8 it takes
        // three bytes, hence the slice from 3.
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        // Checked before parsing because JsonDocument accepts bad bytes inside strings and throws
        // InvalidOperationException only when a name is read, which the catch below would not
        // handle.
        if (!Utf8.IsValid(json.Span))
        {
            problem = "it is not UTF-8 text";
            return false;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON: {e.Message}";
            return false;
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"it holds a JSON {root.ValueKind.ToString().ToLowerInvariant()} instead of an object";
                return false;
            }

            var result = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (JsonProperty property in root.EnumerateObject())
            {
                // The kind is tested first because TryGetInt32 throws on anything but a number; it
                // returns false for 1.5 or 2147483648.
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int value))
                {
                    problem = $"\"{property.Name}\" is {property.Value.GetRawText()}, not a 32-bit whole number";
                    return false;
                }

                // Assigning through the indexer lets a repeated name keep its last value, where
                // Add would throw: {"a":1,"a":2} loads a as 2.
                result[property.Name] = value;
            }

            values = result;
            problem = null;
            return true;
        }
    }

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
