using System.Globalization;

namespace Mindvault.Platform;

/// <summary>What reading a file of ours came to.</summary>
public enum ReadStatus { Read, Missing, TooLarge, NotRegular, Failed }

/// <param name="Problem">For anything but <see cref="ReadStatus.Read"/> and <see cref="ReadStatus.Missing"/>: what went wrong, for a log line.</param>
public readonly record struct ReadOutcome(ReadStatus Status, byte[]? Bytes, string? Problem);

/// <summary>
/// Reads and replaces the files the program writes (settings, snapshots, screenshots) so that
/// nothing else a path may name is ever touched. Only regular files are read or replaced; a
/// symlink is followed to the file it finally names, which is replaced in its own folder; a
/// device, a FIFO or a folder is refused. A replacement is written to a temp file with an
/// unpredictable name beside the target, created exclusively (so a symlink planted there is never
/// followed), flushed, and renamed over the target, so the old file stays whole until the new one is.
/// </summary>
public static class SafeFile
{
    public const long MaxReadBytes = 16L * 1024 * 1024;

    /// <summary>
    /// The file that reading or replacing <paramref name="path"/> works on: its full path, or for
    /// a symlink the file it finally points to (which may not exist yet). Null, with the reason,
    /// when that is not a regular file.
    /// </summary>
    public static string? Target(string path, out string? refusal)
    {
        refusal = null;
        var full = Path.GetFullPath(path);
        try
        {
            var kind = FileKinds.Of(full);
            if (kind == FileKind.Symlink)
            {
                full = new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
                kind = FileKinds.Of(full);
            }
            if (kind is FileKind.Regular or FileKind.Missing) return full;
            refusal = kind == FileKind.Directory ? $"{path} is a folder, not a file" : $"{path} is not a regular file";
        }
        catch (IOException e)
        {
            // A symlink loop, or a folder on the way that cannot be looked into.
            refusal = $"{path} cannot be used: {e.Message}";
        }
        catch (UnauthorizedAccessException e)
        {
            refusal = $"{path} cannot be used: {e.Message}";
        }
        return null;
    }

    /// <summary>The whole file, if it is a regular file of at most <see cref="MaxReadBytes"/>.</summary>
    public static ReadOutcome Read(string path)
    {
        var target = Target(path, out var refusal);
        if (target == null) return new ReadOutcome(ReadStatus.NotRegular, null, refusal);
        try
        {
            using var stream = new FileStream(target, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            // The length a file claims is not trusted; at most one byte past the cap is read.
            var buffer = new MemoryStream();
            var chunk = new byte[81920];
            for (int n; (n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, MaxReadBytes + 1 - buffer.Length))) > 0;)
            {
                buffer.Write(chunk, 0, n);
                if (buffer.Length > MaxReadBytes)
                    return new ReadOutcome(ReadStatus.TooLarge, null, $"{target} is larger than {MaxReadBytes / (1024 * 1024)} MB");
            }
            return new ReadOutcome(ReadStatus.Read, buffer.ToArray(), null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new ReadOutcome(ReadStatus.Missing, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ReadOutcome(ReadStatus.Failed, null, e.Message);
        }
    }

    /// <summary>
    /// Replaces the file <paramref name="path"/> names (see <see cref="Target"/>) with what
    /// <paramref name="write"/> puts into the stream. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when it cannot; the old file is then untouched.
    /// </summary>
    /// <param name="flushToDisk">Wait until the data is on the disk before the rename (a file that must survive a power cut).</param>
    /// <param name="createTemp">Stands in for the exclusive creation of the temp file, in tests.</param>
    public static void Replace(string path, Action<Stream> write, bool flushToDisk, Func<string, Stream>? createTemp = null)
    {
        var target = Target(path, out var refusal) ?? throw new IOException(refusal);
        var folder = Path.GetDirectoryName(target)!;
        var temp = Path.Combine(folder, $"{TempPrefix(target)}{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            using (var stream = createTemp?.Invoke(temp) ?? ThisSystem.Files.CreateExclusive(temp, target, flushToDisk))
            {
                write(stream);
                if (stream is FileStream file) file.Flush(flushToDisk);
                else stream.Flush();
            }
            // Looked at again just before the rename: a device put in its place meanwhile stays.
            if (FileKinds.Of(target) is not (FileKind.Regular or FileKind.Missing)) throw new IOException($"{path} is no longer a regular file");
            ThisSystem.Files.MoveOver(temp, target);
        }
        catch (DirectoryNotFoundException)
        {
            throw new IOException($"the folder {folder} does not exist");
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Moves a damaged file out of the way, beside itself as NAME.bad-TIME (never over another
    /// file), so a new one can start and the old one stays for the player to look at. The file a
    /// symlink points to is the one moved. Returns where it went, or null (and why) when it could
    /// not be moved: then it is where it was.
    /// </summary>
    public static string? TryKeepAside(string path, out string problem)
    {
        problem = "";
        var damaged = Target(path, out _) ?? Path.GetFullPath(path);
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{damaged}.bad-{stamp}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{damaged}.bad-{stamp}-{n}";
        try
        {
            File.Move(damaged, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Removes the temp files that replacements of <paramref name="path"/> left beside it when the
    /// program was killed in the middle of one. Only regular files named exactly as ours go, and
    /// only those untouched for <see cref="StaleTempAge"/>: a younger one may be the save of another
    /// copy of the program under way. Returns how many went.
    /// </summary>
    public static int RemoveStaleTemps(string path)
    {
        var target = Target(path, out _);
        if (target == null) return 0;
        var prefix = TempPrefix(target);
        int removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(target)!, $"{prefix}*{TempSuffix}"))
            {
                if (!IsTempName(Path.GetFileName(file), prefix) || FileKinds.Of(file) != FileKind.Regular) continue;
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) < StaleTempAge) continue;
                if (TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that is missing or cannot be listed holds nothing we could remove.
        }
        return removed;
    }

    public static readonly TimeSpan StaleTempAge = TimeSpan.FromMinutes(1);

    private const string TempSuffix = ".tmp";
    private const int TempIdLength = 32;

    private static string TempPrefix(string target) => $".{Path.GetFileName(target)}.";

    // The prefix, 32 lower-case hex digits (a Guid written "N") and the suffix.
    private static bool IsTempName(string name, string prefix) =>
        name.Length == prefix.Length + TempIdLength + TempSuffix.Length
        && name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(TempSuffix, StringComparison.Ordinal)
        && name.AsSpan(prefix.Length, TempIdLength).IndexOfAnyExcept("0123456789abcdef") < 0;

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
