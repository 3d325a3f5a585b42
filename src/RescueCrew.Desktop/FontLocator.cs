/*
 * Looks for one font file by its exact name, first in a fixed list of folders and then by asking
 * fontconfig's fc-match. The first hit wins, and null means neither way found it, in which case
 * DesktopHost draws with the built-in font.
 */
using System.Diagnostics;

namespace RescueCrew.Desktop;

/// <summary>Finds DejaVu Sans Bold where desktops keep their fonts; the game does not ship a font of its own.</summary>
public static class FontLocator
{
    private const string FileName = "DejaVuSans-Bold.ttf";

    public static string? FindDejaVuSansBold()
    {
        foreach (string folder in CandidateFolders())
        {
            string path = Path.Combine(folder, FileName);
            // A folder that does not exist just gives false, so the list can mix several systems'
            // folders without asking which one is running.
            if (File.Exists(path))
            {
                return path;
            }
        }

        // Reached only when no folder had the file, so the usual case starts no other process.
        return AskFontconfig();
    }

    private static IEnumerable<string> CandidateFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string windows = Environment.GetFolderPath(Environment.SpecialFolder.Windows);
        string localAppData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return
        [
            "/usr/share/fonts/truetype/dejavu",
            "/usr/share/fonts/dejavu",
            "/usr/share/fonts/TTF",
            "/usr/share/fonts/dejavu-sans-fonts",
            "/usr/local/share/fonts",
            Path.Combine(home, ".local/share/fonts"),
            Path.Combine(home, ".fonts"),
            "/Library/Fonts",
            Path.Combine(home, "Library/Fonts"),
            Path.Combine(windows, "Fonts"),
            Path.Combine(localAppData, "Microsoft", "Windows", "Fonts"),
        ];
    }

    /// <summary>Asks fontconfig, where there is one, for fonts installed in unusual places.</summary>
    private static string? AskFontconfig()
    {
        try
        {
            // Output can be redirected only when the shell is not used.
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add("DejaVu Sans:bold");
            using Process? process = Process.Start(start);
            if (process == null || !process.WaitForExit(2000))
            {
                return null;
            }

            string path = process.StandardOutput.ReadToEnd().Trim();
            // fc-match answers with the nearest font it has even when the wanted one is missing,
            // so the file name is checked: an answer ending in DejaVuSans.ttf gives null.
            return Path.GetFileName(path) == FileName && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Process.Start throws Win32Exception where there is no fc-match to run, which counts
            // as not found.
            return null;
        }
    }
}
