/*
 * Reads the frame's pixels back, exports them to the path given, and reports success or failure in
 * the log and the return value.
 */
using Raylib_cs;
using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop;

/// <summary>Saves the frame being drawn as a PNG; called after drawing and before the frame is shown.</summary>
public static class Screenshot
{
    public static bool Save(string path, EngineLog log)
    {
        try
        {
            // Made absolute first, so that a bare file name also has a folder to create.
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Raylib queues drawing in a batch; without this flush, shapes still queued would be
            // missing from the picture.
            Rlgl.DrawRenderBatchActive();
            Image image = Raylib.LoadImageFromScreen();
            bool saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            log.Write(saved ? LogLevel.Info : LogLevel.Error, saved ? $"Screenshot saved to {full}" : $"Screenshot could not be written to {full}");
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
