using System.Text.Json;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Desktop.Placement;

/// <summary>
/// The window's last place and size, kept in a small file in the data folder. A file that cannot be read or
/// says something no window could be is logged and forgotten: the window then opens at its fitted size.
/// </summary>
/// <param name="saves">False for a data folder that cannot be written: the place is read but not kept.</param>
public sealed class RememberedWindow(string path, EngineLog log, bool saves = true)
{
    public const string FileName = "window.json";

    // Smaller than this the game's buttons are too small to hit; larger is no screen there is.
    private const int SmallestWidth = 320;
    private const int SmallestHeight = 180;
    private const int LargestSide = 16384;

    public ScreenArea? Load()
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
            JsonElement root = document.RootElement;
            var area = new ScreenArea(root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(), root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
            if (area.Width is < SmallestWidth or > LargestSide || area.Height is < SmallestHeight or > LargestSide
                || Math.Abs((long)area.X) > LargestSide * 4L || Math.Abs((long)area.Y) > LargestSide * 4L)
            {
                log.Warning($"{path} keeps a window no screen could show ({area.Width}x{area.Height} at {area.X},{area.Y}); the window opens at its usual size");
                return null;
            }

            return area;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"{path} could not be read ({e.Message}); the window opens at its usual size");
            return null;
        }
    }

    public void Save(ScreenArea area)
    {
        if (!saves)
        {
            return;
        }

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("x", area.X);
            json.WriteNumber("y", area.Y);
            json.WriteNumber("width", area.Width);
            json.WriteNumber("height", area.Height);
            json.WriteEndObject();
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            AtomicFile.Write(path, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's place could not be kept in {path} ({e.Message})");
        }
    }
}
