using Raylib_cs;
using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop;

/// <summary>
/// Keeps drawn pictures in the data folder between runs (as QOI images, which load in a blink), so that a
/// start after the first needs no SVG drawing at all. An entry is named after the picture, its size and its
/// file's length and time, so a changed picture is drawn again. Any trouble here only costs time: it is logged once.
/// </summary>
public sealed class RasterCache(string? folder, EngineLog log)
{
    private const string WritingPrefix = "writing-";

    // Pictures are kept from several worker threads at once: one warning and one clearing are enough.
    private int warned;
    private int leftoversCleared;

    public Image? TryLoad(string svgPath, int width, int height)
    {
        string? path = EntryFor(svgPath, width, height);
        if (path == null || !File.Exists(path))
        {
            return null;
        }

        Image image = Raylib.LoadImage(path);
        if (Raylib.IsImageValid(image) && image.Width == width && image.Height == height)
        {
            return image;
        }

        Raylib.UnloadImage(image);
        return null;
    }

    public void Store(string svgPath, Image image)
    {
        string? path = EntryFor(svgPath, image.Width, image.Height);
        if (path == null)
        {
            return;
        }

        if (Interlocked.Exchange(ref leftoversCleared, 1) == 0)
        {
            ClearLeftovers(Path.GetDirectoryName(path)!);
        }

        string temporary = Path.Combine(Path.GetDirectoryName(path)!, $"{WritingPrefix}{Environment.ProcessId}-{Path.GetFileName(path)}");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (Raylib.ExportImage(image, temporary))
            {
                File.Move(temporary, path, overwrite: true);
                return;
            }

            Warn($"could not write {temporary}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn(e.Message);
        }

        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // There is nothing to remove where the folder itself could not be made (a file in its place).
        }
    }

    /// <summary>Removes what runs killed while writing left behind; a copy of the game still running keeps its own.</summary>
    private static void ClearLeftovers(string cacheFolder)
    {
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(cacheFolder, WritingPrefix + "*"))
            {
                string[] parts = Path.GetFileName(leftover).Split('-', 3);
                if (parts.Length == 3 && int.TryParse(parts[1], out int writer) && !IsRunning(writer))
                {
                    File.Delete(leftover);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only take room; the next start tries again.
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private string? EntryFor(string svgPath, int width, int height)
    {
        if (folder == null)
        {
            return null;
        }

        try
        {
            // The file's length and time tell a changed picture without reading it (or loading a cryptography library to hash it).
            var file = new FileInfo(svgPath);
            string version = $"{file.Length:x}-{file.LastWriteTimeUtc.Ticks:x}";
            return Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(svgPath)}-{width}x{height}-{version}.qoi");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Warn(string problem)
    {
        if (Interlocked.Exchange(ref warned, 1) == 0)
        {
            log.Warning($"Drawn pictures cannot be kept in {folder} ({problem}); they are drawn afresh each start");
        }
    }
}
