using System.Globalization;
using System.Text.Json;

namespace Mindvault.Platform;

/// <summary>
/// Preferences kept in one JSON object file: numbers are integers, strings are strings.
/// Saving replaces the file atomically, so a crash or a full disk leaves the previous file whole;
/// a file that cannot be read as an object is kept aside and the store starts empty.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Func<string, Stream> createTempFile;
    private bool changed;

    public string FilePath { get; }

    public FilePreferenceStore() : this(DefaultPath()) { }

    public FilePreferenceStore(string path) : this(path, CreateNewFile) { }

    /// <summary>Lets a test stand in for the temp file, e.g. one that fails half way like a full disk.</summary>
    internal FilePreferenceStore(string path, Func<string, Stream> createTempFile)
    {
        FilePath = Path.GetFullPath(path);
        this.createTempFile = createTempFile;
        Load();
    }

    public static string DefaultPath(Func<string, string?>? environment = null) =>
        Path.Combine(UserFolders.Config(environment), FileName);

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
        if (!changed) return;
        var folder = Path.GetDirectoryName(FilePath)!;
        var tempPath = Path.Combine(folder, $"{FileName}.tmp-{Path.GetRandomFileName()}");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = createTempFile(tempPath))
            {
                WriteValues(stream);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(tempPath, FilePath, overwrite: true);
            changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file is untouched and the values stay in memory; the next Save tries again.
            Log.Warning($"Preferences not saved to {FilePath}: {e.Message}");
            TryDelete(tempPath);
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
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be read from {FilePath}, starting with defaults: {e.Message}");
            return;
        }
        if (!TryReadValues(WithoutByteOrderMark(bytes))) SetAside();
    }

    private bool TryReadValues(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                    values[property.Name] = property.Value.GetString()!;
                else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var number))
                    values[property.Name] = number;
                else
                    Log.Warning($"Preference '{property.Name}' in {FilePath} is neither an integer nor a string; ignored.");
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // Editors may put a UTF-8 byte order mark in front, which the JSON reader refuses.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    private void SetAside()
    {
        values.Clear();
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.bad-{stamp}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{FilePath}.bad-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            Log.Warning($"Preferences file {FilePath} was damaged; kept it as {aside} and started with defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {FilePath} was damaged and could not be moved aside ({e.Message}); started with defaults.");
        }
    }

    private void WriteValues(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = Json.Encoder, Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number) writer.WriteNumber(key, number);
            else writer.WriteString(key, (string)value);
        }
        writer.WriteEndObject();
    }

    private static Stream CreateNewFile(string path) =>
        new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
