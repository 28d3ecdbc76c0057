namespace Mindvault.Platform;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>Where log lines go. The window writes to stderr; tests keep them in memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        Console.Error.WriteLine(prefix + message);
    }
}

/// <summary>Keeps every line so a test can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();
    public IReadOnlyList<LogEntry> Entries { get { lock (entries) return entries.ToArray(); } }
    public void Write(LogLevel level, string message) { lock (entries) entries.Add(new LogEntry(level, message)); }
    public bool Contains(string message) => Entries.Any(e => e.Message.Contains(message, StringComparison.Ordinal));
    public void Clear() { lock (entries) entries.Clear(); }
}

/// <summary>The three log levels of the system. Lines go to the sink of the running world, or to stderr.</summary>
public static class Log
{
    private static readonly ILogSink Fallback = new ConsoleLogSink();

    [ThreadStatic] private static ILogSink? threadSink;

    /// <summary>The sink for this thread; a world sets it while it runs a frame.</summary>
    public static ILogSink Sink
    {
        get => threadSink ?? Fallback;
        set => threadSink = value;
    }

    public static void Info(string message) => Sink.Write(LogLevel.Info, message);
    public static void Warning(string message) => Sink.Write(LogLevel.Warning, message);
    public static void Error(string message) => Sink.Write(LogLevel.Error, message);
}
