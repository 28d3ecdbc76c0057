using System.Diagnostics;

namespace Mindvault.ReleaseTests;

/// <summary>What a finished command said.</summary>
public sealed record Outcome(int Exit, string Output, string Errors)
{
    public override string ToString() => $"exit {Exit}\n{Output}\n{Errors}";
}

/// <summary>Runs the release's scripts and tools as a player or a packager would, from the checkout's root.</summary>
public static class Command
{
    public static readonly string Root = FindRoot();

    /// <summary>Runs a command to its end (within the limit) with these environment variables set, or removed where null.</summary>
    public static Outcome Run(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, int limitSeconds = 300)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = Root };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) info.Environment.Remove(name); else info.Environment[name] = value;
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {file}");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limitSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish in {limitSeconds} s");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs a command that must succeed; its standard output.</summary>
    public static string Ok(string file, params string[] args)
    {
        var outcome = Run(file, args);
        Assert.True(outcome.Exit == 0, $"{file} {string.Join(' ', args)}: {outcome}");
        return outcome.Output;
    }

    /// <summary>The version of the project file, as the scripts read it.</summary>
    public static string ProjectVersion()
    {
        var project = System.Xml.Linq.XDocument.Load(Path.Combine(Root, "src", "Mindvault", "Mindvault.csproj"));
        return project.Descendants("Version").Single().Value;
    }

    /// <summary>The value of a key in a desktop entry's main group.</summary>
    public static string? DesktopKey(string desktopFile, string key) =>
        File.ReadLines(desktopFile).Where(l => l.StartsWith(key + "=", StringComparison.Ordinal)).Select(l => l[(key.Length + 1)..]).FirstOrDefault();

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Mindvault.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException($"no Mindvault.slnx above {AppContext.BaseDirectory}");
    }
}
