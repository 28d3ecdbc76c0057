using System.Text;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// Keeps the inspect file up to date: at most ten times a second, and only when the snapshot
/// differs from the last one written. The file is replaced whole (<see cref="SafeFile"/>), so a
/// reader never sees half a snapshot, and nothing but a regular file is ever replaced.
/// </summary>
public sealed class SceneSnapshotWriter
{
    public const double MinIntervalSeconds = 0.1;

    private readonly string path;
    private readonly Func<string> currentGame;
    private double lastCheck = double.NegativeInfinity;
    private string? lastWritten;
    private bool failed;

    public SceneSnapshotWriter(string path, Func<string> currentGame)
    {
        this.path = Path.GetFullPath(path);
        this.currentGame = currentGame;
    }

    /// <summary>Called after each frame with the real time in seconds.</summary>
    public void Tick(World world, double now)
    {
        if (now - lastCheck < MinIntervalSeconds) return;
        lastCheck = now;
        var json = SceneSnapshot.Write(world, currentGame());
        if (json == lastWritten) return;
        if (Replace(json)) lastWritten = json;
    }

    private bool Replace(string json)
    {
        try
        {
            // No fsync: a snapshot lost in a crash is rewritten by the next run; the rename keeps it whole.
            SafeFile.Replace(path, stream => stream.Write(Encoding.UTF8.GetBytes(json)), flushToDisk: false);
            failed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Say it once, not ten times a second; the game goes on without the file.
            if (!failed) Log.Warning($"cannot write the inspect file {path}: {e.Message}");
            failed = true;
            return false;
        }
    }
}
