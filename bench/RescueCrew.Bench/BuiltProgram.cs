using System.Diagnostics;

namespace RescueCrew.Bench;

/// <summary>
/// A program of the solution built in Release, or the game as parents get it (published for this machine, runtime
/// included), started as a plain process so its runs never include a build.
/// </summary>
internal sealed class BuiltProgram
{
    private static readonly TimeSpan BuildLimit = TimeSpan.FromMinutes(5);

    private readonly bool runsOnItsOwn;

    private BuiltProgram(string path, bool runsOnItsOwn) => (AssemblyPath, this.runsOnItsOwn) = (path, runsOnItsOwn);

    /// <summary>The assembly the dotnet host starts, or the published program itself.</summary>
    public string AssemblyPath { get; }

    /// <summary>The Linux build a parent unpacks, made by the publish script into <paramref name="folder"/>.</summary>
    public static BuiltProgram PublishForLinux(string repositoryFolder, string folder)
    {
        var start = new ProcessStartInfo("bash")
        {
            ArgumentList = { "tools/publish.sh", "linux-x64" },
            WorkingDirectory = repositoryFolder,
            Environment = { ["OUT"] = folder },
        };
        ChildRun run = ChildRun.RunToEnd(start, BuildLimit);
        string program = Path.Combine(folder, "RescueCrew-linux-x64", "RescueCrew");
        if (run.ExitCode != 0 || !File.Exists(program))
        {
            throw new BenchFailure($"tools/publish.sh linux-x64 failed (exit code {run.ExitCode}):{Environment.NewLine}{run.OutputTail}");
        }

        return new BuiltProgram(program, runsOnItsOwn: true);
    }

    /// <summary>Builds the project once (up to date in seconds when nothing changed) and keeps where its assembly is.</summary>
    public static BuiltProgram Build(string repositoryFolder, string projectPath)
    {
        // Build servers stay off so that the bench leaves no compiler processes behind.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "build", "-c", "Release", "--nologo", "--disable-build-servers", "-t:Build", "-getProperty:TargetPath", projectPath },
            WorkingDirectory = repositoryFolder,
        };
        ChildRun run = ChildRun.RunToEnd(start, BuildLimit);
        string assembly = run.Lines.Count > 0 ? run.Lines[^1].Text.Trim() : "";
        if (run.ExitCode != 0 || !File.Exists(assembly))
        {
            throw new BenchFailure($"dotnet build -c Release {projectPath} failed (exit code {run.ExitCode}):{Environment.NewLine}{run.OutputTail}");
        }

        return new BuiltProgram(assembly, runsOnItsOwn: false);
    }

    /// <summary>How to start it on the given display; it runs in its own folder, as from a desktop shortcut.</summary>
    public ProcessStartInfo StartInfo(Display display, params string[] arguments)
    {
        var start = new ProcessStartInfo(runsOnItsOwn ? AssemblyPath : "dotnet") { WorkingDirectory = Path.GetDirectoryName(AssemblyPath)! };
        if (!runsOnItsOwn)
        {
            start.ArgumentList.Add(AssemblyPath);
        }

        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        display.Apply(start);
        return start;
    }
}
