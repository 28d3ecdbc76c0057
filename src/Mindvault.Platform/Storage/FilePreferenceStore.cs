using System.Text.Json;

namespace Mindvault.Platform;

/// <summary>
/// Preferences kept in one JSON object file: numbers are integers, strings are strings.
/// Saving replaces the file atomically (<see cref="SafeFile"/>), so a crash or a full disk leaves
/// the previous file whole; what such a crash left of a temp file goes at the next start. The file
/// is written compact, and never past the size reading accepts. A file that is not such an object is damaged: it is kept aside and the
/// store starts empty. A path that is not a regular file, or a file that cannot be read, is never
/// written: the store then keeps its values for this run only.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Func<string, Stream>? createTempFile;
    private bool changed;
    private bool saveFailing;

    public string FilePath { get; }

    /// <summary>False when the file must not be written this run (see the class notes); said once in the log.</summary>
    public bool SavesToDisk { get; private set; } = true;

    /// <summary>Some value changed since the last save that reached the disk.</summary>
    public bool HasUnsavedChanges => changed && SavesToDisk;

    public FilePreferenceStore(string path) : this(path, null) { }

    /// <summary>Lets a test stand in for the temp file, e.g. one that fails half way like a full disk.</summary>
    internal FilePreferenceStore(string path, Func<string, Stream>? createTempFile)
    {
        FilePath = Path.GetFullPath(path);
        this.createTempFile = createTempFile;
        Load();
    }

    /// <summary>The settings file in the user's config folder; null when the user has none.</summary>
    public static string? DefaultPath(UserFolders folders) => folders.Config is { } folder ? Path.Combine(folder, FileName) : null;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Put(key, value);

    public void SetString(string key, string value) => Put(key, value ?? "");

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => changed |= values.Remove(key);

    public void Save()
    {
        if (!HasUnsavedChanges) return;
        var text = WriteValues();
        if (text.Length > SafeFile.MaxReadBytes)
        {
            // The next start would refuse such a file as damaged: the old one stays, the values stay in memory.
            if (!saveFailing)
                Log.Warning($"Preferences not saved to {FilePath}: they would take {text.Length / (1024.0 * 1024.0):0.0} MB, " +
                    $"more than the {SafeFile.MaxReadBytes / (1024 * 1024)} MB a settings file may have.");
            saveFailing = true;
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            SafeFile.Replace(FilePath, stream => stream.Write(text.GetBuffer(), 0, (int)text.Length), flushToDisk: true, createTempFile);
            changed = false;
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file is untouched and the values stay in memory; the next Save tries again.
            // Said once per run of failures, not at every try.
            if (!saveFailing) Log.Warning($"Preferences not saved to {FilePath}: {e.Message}");
            saveFailing = true;
        }
    }

    private void Put(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        changed = true;
    }

    private void Load()
    {
        int leftovers = SafeFile.RemoveStaleTemps(FilePath);
        if (leftovers > 0) Log.Info($"Preferences: removed {leftovers} temp file(s) that an interrupted save left beside {FilePath}.");
        var read = SafeFile.Read(FilePath);
        switch (read.Status)
        {
            case ReadStatus.Missing:
                return;
            case ReadStatus.NotRegular:
                SavesToDisk = false;
                Log.Warning($"Preferences: {read.Problem}; settings and records are not saved this time.");
                return;
            case ReadStatus.Failed:
                // Saving over a file we could not read would lose what it holds.
                SavesToDisk = false;
                Log.Warning($"Preferences could not be read from {FilePath} ({read.Problem}); settings and records are not saved this time.");
                return;
            case ReadStatus.TooLarge:
                SetAside(read.Problem!);
                return;
            default:
                if (TryReadValues(WithoutByteOrderMark(read.Bytes!), out var problem)) return;
                values.Clear();
                SetAside(problem);
                return;
        }
    }

    /// <summary>Only a JSON object whose every value is a 32-bit integer or a string reads; anything else is damage.</summary>
    private bool TryReadValues(ReadOnlyMemory<byte> bytes, out string problem)
    {
        problem = "";
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                    values[property.Name] = property.Value.GetString()!;
                else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var number))
                    values[property.Name] = number;
                else
                {
                    problem = $"'{property.Name}' is neither an integer nor a string";
                    return false;
                }
            }
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
        catch (InvalidOperationException e)
        {
            // A key or a string that is no text: an escaped half of a surrogate pair, "\ud800".
            problem = e.Message;
            return false;
        }
    }

    // Editors may put a UTF-8 byte order mark in front, which the JSON reader refuses.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    private void SetAside(string problem)
    {
        problem = problem.TrimEnd('.');
        if (SafeFile.TryKeepAside(FilePath, out var unmoved) is { } aside)
        {
            Log.Warning($"Preferences file {FilePath} was damaged ({problem}); kept it as {aside} and started with defaults.");
            return;
        }
        // Not moved, so not written over either: the file stays for the player to look at.
        SavesToDisk = false;
        Log.Warning($"Preferences file {FilePath} was damaged ({problem}) and could not be moved aside ({unmoved}); started with defaults, not saved this time.");
    }

    // Compact, so that a file that was read is never pushed past the size cap by its own save.
    private MemoryStream WriteValues()
    {
        var text = new MemoryStream();
        using var writer = new Utf8JsonWriter(text, new JsonWriterOptions { Encoder = Json.Encoder });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number) writer.WriteNumber(key, number);
            else writer.WriteString(key, (string)value);
        }
        writer.WriteEndObject();
        writer.Flush();
        return text;
    }
}
