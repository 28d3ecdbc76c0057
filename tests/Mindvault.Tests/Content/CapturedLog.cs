using Mindvault.Platform;

namespace Mindvault.Tests.Content;

/// <summary>Sends this thread's log lines into memory until disposed.</summary>
public sealed class CapturedLog : IDisposable
{
    private readonly ILogSink previous = Log.Sink;

    public CapturedLog() => Log.Sink = Lines;

    public MemoryLogSink Lines { get; } = new();

    public void Dispose() => Log.Sink = previous;
}
