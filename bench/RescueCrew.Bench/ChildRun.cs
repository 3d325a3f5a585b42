using System.Diagnostics;

namespace RescueCrew.Bench;

/// <summary>
/// One finished run of another program: each line it printed with the time it appeared, measured by the bench's
/// own clock from just before the process was started, so the figures do not rest on the program's own account.
/// </summary>
internal sealed class ChildRun
{
    private const int TailLines = 20;

    private ChildRun(IReadOnlyList<(TimeSpan At, string Text)> lines, IReadOnlyList<string> errors, int exitCode)
    {
        Lines = lines;
        OutputTail = string.Join(Environment.NewLine, lines.TakeLast(TailLines).Select(line => line.Text).Concat(errors.TakeLast(TailLines)));
        ExitCode = exitCode;
    }

    public IReadOnlyList<(TimeSpan At, string Text)> Lines { get; }

    /// <summary>
    /// The last lines of its output, then of its error output, to show when a run went wrong
    /// (Raylib reports a window it cannot open on the output, the game on the error output).
    /// </summary>
    public string OutputTail { get; }

    /// <summary>The exit code, or -1 when the bench had to stop it for taking too long.</summary>
    public int ExitCode { get; }

    /// <summary>Runs the program to its end; one that is still running after <paramref name="limit"/> is stopped.</summary>
    public static ChildRun RunToEnd(ProcessStartInfo start, TimeSpan limit)
    {
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        var errors = new List<string>();
        var lines = new List<(TimeSpan, string)>();
        using var process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                errors.Add(e.Data);
            }
        };

        var clock = Stopwatch.StartNew();
        process.Start();
        process.BeginErrorReadLine();
        bool tooLong = false;
        using var deadline = new CancellationTokenSource(limit);
        using (deadline.Token.Register(() =>
        {
            tooLong = true;
            process.Kill(entireProcessTree: true);
        }))
        {
            // Reading on this thread stamps each line the moment it arrives; the deadline ends the read if the program hangs.
            while (process.StandardOutput.ReadLine() is string line)
            {
                lines.Add((clock.Elapsed, line));
            }

            // Also waits until the error output is read to its end, so the list is complete from here on.
            process.WaitForExit();
        }

        return new ChildRun(lines, errors, tooLong ? -1 : process.ExitCode);
    }

    /// <summary>When the first line holding <paramref name="marker"/> appeared.</summary>
    public TimeSpan TimeOf(string marker, string program)
    {
        foreach ((TimeSpan at, string text) in Lines)
        {
            if (text.Contains(marker, StringComparison.Ordinal))
            {
                return at;
            }
        }

        throw Failed(program, $"never printed \"{marker}\"");
    }

    /// <summary>The failure to report when the run did not go as the bench needs.</summary>
    public BenchFailure Failed(string program, string what) =>
        new($"{program} {what} (exit code {ExitCode}):{Environment.NewLine}{OutputTail}");
}
