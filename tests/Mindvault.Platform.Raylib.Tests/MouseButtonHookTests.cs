using Mindvault.Platform;
using Mindvault.Platform.Raylib;

namespace Mindvault.Platform.Raylib.Tests;

public sealed class MouseButtonHookTests
{
    /// <summary>
    /// Every step up to the window works on the real library here; with no window open the hook
    /// must stay out, say so once, and leave the edges to Raylib.
    /// </summary>
    [Fact]
    public void Without_a_window_it_stays_out_and_says_so_once()
    {
        var log = new MemoryLogSink();
        var before = Log.Sink;
        Log.Sink = log;
        try { MouseButtonHook.Install(MouseButtonHook.LocateAsync()); }
        finally { Log.Sink = before; }

        Assert.False(MouseButtonHook.Installed);
        var line = Assert.Single(log.Entries);
        Assert.Equal(new LogEntry(LogLevel.Warning, "very quick mouse clicks may be missed: the window handle is not GLFW's window"), line);
    }
}
