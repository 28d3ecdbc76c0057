namespace Mindvault.Platform.Tests;

/// <summary>A fresh folder under the system temp folder, removed with everything in it.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("mindvault-tests-").FullName;

    public string File(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>Sends the log of the test's thread to memory for as long as it lives.</summary>
public sealed class CapturedLog : IDisposable
{
    private readonly ILogSink previous = Log.Sink;

    public MemoryLogSink Sink { get; } = new();

    public CapturedLog() => Log.Sink = Sink;

    public bool HasWarning(string text) =>
        Sink.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.Sink = previous;
}
