using System.Diagnostics;
using RescueCrew.Services;

namespace RescueCrew.Desktop;

/// <summary>Hands an address to the desktop's own opener as a single argument: never through a shell.</summary>
public sealed class SystemWebPageOpener : IWebPageOpener
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "explorer.exe";
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
        }
        else
        {
            start.FileName = "xdg-open";
        }

        start.ArgumentList.Add(address.AbsoluteUri);
        using Process? _ = Process.Start(start);
    }
}
