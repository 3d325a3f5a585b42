using RescueCrew.Platform.Core;

namespace RescueCrew.Services;

/// <summary>
/// The game's one way to open a web page. Addresses come from settings; anything that is not an
/// absolute http or https address is refused with a log line, so a bad setting can never start a program.
/// </summary>
public sealed class WebPages(EngineLog log)
{
    public IWebPageOpener Opener { get; set; } = new RecordingWebPageOpener();

    /// <summary>Opens the page; returns whether it was handed to the browser.</summary>
    public bool Open(string? address)
    {
        if (!IsSafe(address, out Uri? uri))
        {
            log.Warning($"Not opening '{address}': only http and https addresses are opened");
            return false;
        }

        try
        {
            Opener.Open(uri);
            log.Info($"Opened {uri}");
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            log.Warning($"Could not open {uri}: {e.Message}");
            return false;
        }
    }

    public static bool IsSafe(string? address, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out Uri? parsed))
        {
            return false;
        }

        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}
