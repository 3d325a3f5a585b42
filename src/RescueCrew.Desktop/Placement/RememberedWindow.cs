using System.Text.Json;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Desktop.Placement;

/// <summary>
/// The window's last place and size, kept in a small file in the data folder. A file that says something no window
/// could be is logged and forgotten; a damaged one is also kept aside before the window's next place is saved over it.
/// Either way the window opens at its fitted size.
/// </summary>
/// <param name="saves">False for a data folder that cannot be written: the place is read but not kept, and nothing is moved.</param>
/// <param name="clock">The time that names a damaged file kept aside; the system's by default.</param>
public sealed class RememberedWindow(string path, EngineLog log, bool saves = true, Func<DateTime>? clock = null)
{
    public const string FileName = "window.json";

    /// <summary>Four numbers take a few dozen bytes; a larger file is no window's place.</summary>
    public const int LargestFile = 4 * 1024;

    private readonly Func<DateTime> now = clock ?? (() => DateTime.Now);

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

        byte[]? bytes;
        try
        {
            bytes = BoundedFile.Read(path, LargestFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{path} could not be read ({e.Message}); the window opens at its usual size");
            return null;
        }

        if (bytes == null)
        {
            log.Warning($"{path} could not be read (it holds more than {LargestFile} bytes); {SetAsideFile.Keep(path, now(), saves)}, and the window opens at its usual size");
            return null;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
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
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            log.Warning($"{path} could not be read ({e.Message}); {SetAsideFile.Keep(path, now(), saves)}, and the window opens at its usual size");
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
