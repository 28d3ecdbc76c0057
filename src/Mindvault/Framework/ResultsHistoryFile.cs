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

    private readonly SideFile file = new(path, "Results history", "the results of this run are not kept");

    public string Path => file.Path;

    public Dictionary<string, ConfigurationHistory> Load() =>
        file.Load(bytes => TryRead(bytes, out var configurations, out var problem) ? (configurations, "") : (null, problem),
            () => new Dictionary<string, ConfigurationHistory>(StringComparer.Ordinal));

    public void Save(IReadOnlyDictionary<string, ConfigurationHistory> configurations) => file.Save(Write(configurations));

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
