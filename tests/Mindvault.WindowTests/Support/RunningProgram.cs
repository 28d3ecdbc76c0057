using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Mindvault.WindowTests;

/// <summary>The built mindvault program, started as a player would, and always stopped again.</summary>
public sealed class RunningProgram : IDisposable
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan OutputLimit = TimeSpan.FromSeconds(5);

    private readonly Process process;
    private readonly StringBuilder output = new(), errors = new();
    private bool disposed;

    private RunningProgram(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Output { get { lock (output) return output.ToString(); } }
    public string Errors { get { lock (errors) return errors.ToString(); } }
    public bool HasExited => process.HasExited;

    /// <summary>Sends a signal (TERM, INT, HUP, KILL, ...) as the kill command would.</summary>
    public void Signal(string name) => Tools.Run("kill", ["-s", name, process.Id.ToString()]);

    /// <summary>The libraries and files the running program has mapped, as /proc lists them.</summary>
    public string MemoryMaps => File.ReadAllText($"/proc/{process.Id}/maps");

    /// <summary>
    /// The program named by MINDVAULT_PROGRAM (the test script sets the published one), else the
    /// program of the same build configuration as these tests.
    /// </summary>
    public static string ProgramPath
    {
        get
        {
            if (Environment.GetEnvironmentVariable("MINDVAULT_PROGRAM") is { Length: > 0 } named)
                return File.Exists(named) ? Path.GetFullPath(named) : throw new InvalidOperationException($"MINDVAULT_PROGRAM names no file: {named}");
            var configuration = typeof(RunningProgram).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Mindvault.slnx"))) dir = dir.Parent;
            if (dir == null) throw new InvalidOperationException($"no Mindvault.slnx above {AppContext.BaseDirectory}");
            var path = Path.Combine(dir.FullName, "src", "Mindvault", "bin", configuration, "net10.0", "mindvault");
            if (!File.Exists(path)) throw new InvalidOperationException($"the program is not built: {path}");
            return path;
        }
    }

    /// <summary>
    /// Starts the program on the current test's X server; the environment variables are then set
    /// or removed as given (null removes).
    /// </summary>
    public static RunningProgram Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? workingFolder = null) =>
        StartFile(ProgramPath, args, environment, workingFolder);

    /// <summary>Starts another program the same way (the Windows build's loader, say).</summary>
    public static RunningProgram StartFile(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? workingFolder = null)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? "",
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        XServer.Direct(info);
        if (environment != null)
            foreach (var (key, value) in environment)
                if (value == null) info.Environment.Remove(key); else info.Environment[key] = value;
        return new RunningProgram(Process.Start(info) ?? throw new InvalidOperationException("the program did not start"));
    }

    /// <summary>Waits for the program to end by itself and returns its exit code; kills it at the time limit.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Limit))
        {
            Dispose();
            throw new TimeoutException($"the program ran past {Limit.TotalSeconds} s\n{Errors}");
        }
        // The rest of its output, unless something it started holds the pipes open (Wine's crash
        // debugger, for one): then the lines so far have to do.
        Task.Run(() => process.WaitForExit()).Wait(OutputLimit);
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
