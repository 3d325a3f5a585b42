using System.Security.Cryptography;
using Raylib_cs;
using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop;

/// <summary>
/// Keeps drawn pictures in the data folder between runs (as QOI images, which load in a blink), so that a
/// start after the first needs no SVG drawing at all. An entry is named after the picture, its size and its
/// file's contents, so a changed picture is drawn again. Any trouble here only costs time: it is logged once.
/// </summary>
public sealed class RasterCache(string? folder, EngineLog log)
{
    private const string WritingPrefix = "writing-";

    private bool warned;
    private bool leftoversCleared;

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

        if (!leftoversCleared)
        {
            leftoversCleared = true;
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
            string hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(svgPath)))[..16].ToLowerInvariant();
            return Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(svgPath)}-{width}x{height}-{hash}.qoi");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Warn(string problem)
    {
        if (!warned)
        {
            warned = true;
            log.Warning($"Drawn pictures cannot be kept in {folder} ({problem}); they are drawn afresh each start");
        }
    }
}
