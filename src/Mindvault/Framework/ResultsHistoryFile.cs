using System.Text.Json;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The history's file: compact JSON, one member per configuration with its counts and its results
/// as [seconds since 1970 (UTC), result, 1 if won else 0]:
/// <c>{"version":1,"configurations":{"MEMORY_0_0_0_0":{"played":3,"won":2,"results":[[1798797600,34,1]]}}}</c>.
/// It is replaced atomically like the settings (<see cref="SafeFile"/>). A file that does not
/// read as such is damaged: it is kept aside once and a new history starts. A file that cannot be
/// read, or a path that is no regular file, is never written: the history then lasts this run.
/// </summary>
internal sealed class ResultsHistoryFile(string path)
{
    private const int Version = 1;

    private bool writable = true;
    private bool saveFailing;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public Dictionary<string, ConfigurationHistory> Load()
    {
        var empty = new Dictionary<string, ConfigurationHistory>(StringComparer.Ordinal);
        SafeFile.RemoveStaleTemps(Path);
        var read = SafeFile.Read(Path);
        switch (read.Status)
        {
            case ReadStatus.Missing:
                return empty;
            case ReadStatus.NotRegular:
            case ReadStatus.Failed:
                // Writing over what could not be read would lose it.
                writable = false;
                Log.Warning($"Results history: {read.Problem}; the results of this run are not kept.");
                return empty;
            case ReadStatus.TooLarge:
                SetAside(read.Problem!);
                return empty;
            default:
                if (TryRead(read.Bytes!, out var configurations, out var problem)) return configurations;
                SetAside(problem);
                return empty;
        }
    }

    public void Save(IReadOnlyDictionary<string, ConfigurationHistory> configurations)
    {
        if (!writable) return;
        var text = Write(configurations);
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
            if (!saveFailing) Log.Warning($"Results history not saved to {Path}: {e.Message}");
            saveFailing = true;
        }
    }

    private void SetAside(string problem)
    {
        problem = problem.TrimEnd('.');
        if (SafeFile.TryKeepAside(Path, out var unmoved) is { } aside)
        {
            Log.Warning($"Results history {Path} was damaged ({problem}); kept it as {aside} and started a new one.");
            return;
        }
        writable = false;
        Log.Warning($"Results history {Path} was damaged ({problem}) and could not be moved aside ({unmoved}); the results of this run are not kept.");
    }

    private static MemoryStream Write(IReadOnlyDictionary<string, ConfigurationHistory> configurations)
    {
        var text = new MemoryStream();
        using var writer = new Utf8JsonWriter(text);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("configurations");
        foreach (var (key, history) in configurations.OrderBy(c => c.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            writer.WriteNumber("played", history.Played);
            writer.WriteNumber("won", history.Won);
            writer.WriteStartArray("results");
            foreach (var game in history.Results)
            {
                writer.WriteStartArray();
                writer.WriteNumberValue(game.At.ToUnixTimeSeconds());
                writer.WriteNumberValue(game.Result);
                writer.WriteNumberValue(game.Won ? 1 : 0);
                writer.WriteEndArray();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        return text;
    }

    /// <summary>Reads the whole file or nothing: any member of the wrong kind makes it damaged.</summary>
    private static bool TryRead(byte[] bytes, out Dictionary<string, ConfigurationHistory> configurations, out string problem)
    {
        configurations = new Dictionary<string, ConfigurationHistory>(StringComparer.Ordinal);
        problem = "";
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("configurations", out var all) || all.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not an object of configurations";
                return false;
            }
            foreach (var entry in all.EnumerateObject())
            {
                if (ReadConfiguration(entry.Value) is not { } history)
                {
                    problem = $"the history of '{entry.Name}' is not one";
                    return false;
                }
                configurations[entry.Name] = history;
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static ConfigurationHistory? ReadConfiguration(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object
            || !Count(value, "played", out int played) || !Count(value, "won", out int won)
            || !value.TryGetProperty("results", out var results) || results.ValueKind != JsonValueKind.Array)
            return null;
        var history = new ConfigurationHistory();
        foreach (var item in results.EnumerateArray())
        {
            if (ReadGame(item) is not { } game) return null;
            history.results.Add(game);
        }
        if (history.results.Count > ResultsHistory.MaxResults)
            history.results.RemoveRange(0, history.results.Count - ResultsHistory.MaxResults);
        // Counts that fall short of the results they hold are raised to them rather than thrown away.
        history.Won = Math.Max(won, history.results.Count(g => g.Won));
        history.Played = Math.Max(played, Math.Max(history.Won, history.results.Count));
        return history;
    }

    private static bool Count(JsonElement value, string name, out int count)
    {
        count = 0;
        return value.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.Number
            && member.TryGetInt32(out count) && count >= 0;
    }

    private static PlayedGame? ReadGame(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Array || item.GetArrayLength() != 3) return null;
        if (item[0].ValueKind != JsonValueKind.Number || !item[0].TryGetInt64(out long seconds)
            || seconds < DateTimeOffset.MinValue.ToUnixTimeSeconds() || seconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds())
            return null;
        if (item[1].ValueKind != JsonValueKind.Number || !item[1].TryGetInt32(out int result)) return null;
        if (item[2].ValueKind != JsonValueKind.Number || !item[2].TryGetInt32(out int won) || won is not (0 or 1)) return null;
        return new PlayedGame(DateTimeOffset.FromUnixTimeSeconds(seconds), result, won == 1);
    }
}
