using System.Diagnostics;

namespace RescueCrew.Bench;

/// <summary>
/// Somewhere for the measured programs to open their windows: the desktop the bench runs on, or on a Linux machine
/// without one a virtual screen of the game's size, started once so that its own start-up is in no figure.
/// </summary>
internal sealed class Display : IDisposable
{
    private const string VirtualScreenProgram = "Xvfb";
    private static readonly TimeSpan ScreenStartLimit = TimeSpan.FromSeconds(20);

    private readonly string? name;
    private readonly Process? virtualScreen;

    private Display(string? name, Process? virtualScreen)
    {
        this.name = name;
        this.virtualScreen = virtualScreen;
    }

    /// <summary>A display, or none with the reason why not.</summary>
    public static (Display? Display, string? WhyNot) Open()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return (new Display(null, null), null);
        }

        if (!IsOnPath(VirtualScreenProgram))
        {
            return (null, $"DISPLAY is not set and {VirtualScreenProgram} is not installed (the xvfb package) to make a virtual screen");
        }

        // -displayfd makes the server pick a free display number and print it once it accepts windows.
        var start = new ProcessStartInfo(VirtualScreenProgram)
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" },
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process screen = Process.Start(start)!;

        // Its notes about fonts and keyboards are not the bench's to show; read and dropped, they never fill the pipe.
        screen.ErrorDataReceived += (_, _) => { };
        screen.BeginErrorReadLine();
        Task<string?> number = screen.StandardOutput.ReadLineAsync();
        if (!number.Wait(ScreenStartLimit) || string.IsNullOrWhiteSpace(number.Result))
        {
            screen.Kill();
            screen.Dispose();
            return (null, $"{VirtualScreenProgram} did not start a virtual screen within {ScreenStartLimit.TotalSeconds:0} s");
        }

        return (new Display(":" + number.Result.Trim(), screen), null);
    }

    /// <summary>Points a program about to start at this display.</summary>
    public void Apply(ProcessStartInfo start)
    {
        if (name != null)
        {
            start.Environment["DISPLAY"] = name;
        }
    }

    public void Dispose()
    {
        if (virtualScreen != null)
        {
            virtualScreen.Kill();
            virtualScreen.WaitForExit();
            virtualScreen.Dispose();
        }
    }

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));
}
