using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// A file of ours beside the settings (the results history, the games in progress). It is replaced
/// atomically like the settings (<see cref="SafeFile"/>). A file that does not read as its kind is
/// damaged: it is kept aside once and a new one starts. A file that cannot be read, or a path that
/// is no regular file, is never written: what it would hold then lasts this run.
/// </summary>
internal sealed class SideFile(string path, string title, string notKept)
{
    private bool writable = true;
    private bool saveFailing;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>A file of this name beside the settings file, or null where the settings are not saved.</summary>
    public static string? Beside(IPreferenceStore store, string fileName) =>
        store is FilePreferenceStore { SavesToDisk: true } settings
            ? System.IO.Path.Combine(System.IO.Path.GetDirectoryName(settings.FilePath)!, fileName)
            : null;

    /// <summary>What the file holds, read by <paramref name="read"/> (null and why: it is damaged), or <paramref name="empty"/>.</summary>
    public T Load<T>(Func<byte[], (T? Value, string Problem)> read, Func<T> empty) where T : class
    {
        SafeFile.RemoveStaleTemps(Path);
        var file = SafeFile.Read(Path);
        switch (file.Status)
        {
            case ReadStatus.Missing:
                return empty();
            case ReadStatus.NotRegular:
            case ReadStatus.Failed:
                // Writing over what could not be read would lose it.
                writable = false;
                Log.Warning($"{title}: {file.Problem}; {notKept}.");
                return empty();
            case ReadStatus.TooLarge:
                SetAside(file.Problem!);
                return empty();
            default:
                var (value, problem) = read(file.Bytes!);
                if (value != null) return value;
                SetAside(problem);
                return empty();
        }
    }

    public void Save(MemoryStream text)
    {
        if (!writable) return;
        try
        {
            // The next start would take a larger file for a damaged one.
            if (text.Length > SafeFile.MaxReadBytes) throw new IOException($"it would take more than {SafeFile.MaxReadBytes / (1024 * 1024)} MB");
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            SafeFile.Replace(Path, stream => stream.Write(text.GetBuffer(), 0, (int)text.Length), flushToDisk: true);
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file is untouched; the next change tries again. Said once per run of failures.
            if (!saveFailing) Log.Warning($"{title} not saved to {Path}: {e.Message}");
            saveFailing = true;
        }
    }

    private void SetAside(string problem)
    {
        problem = problem.TrimEnd('.');
        if (SafeFile.TryKeepAside(Path, out var unmoved) is { } aside)
        {
            Log.Warning($"{title} {Path} was damaged ({problem}); kept it as {aside} and started a new one.");
            return;
        }
        writable = false;
        Log.Warning($"{title} {Path} was damaged ({problem}) and could not be moved aside ({unmoved}); {notKept}.");
    }
}
