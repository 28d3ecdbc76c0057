using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Mindvault.Platform;

/// <summary>
/// JSON for plain records of public fields: compact, fields in declaration order,
/// non-ASCII letters (Cyrillic) written as they are so stored files stay readable.
/// A record's shape comes from a generated <see cref="JsonSerializerContext"/> built on
/// <see cref="NewOptions"/>, so reading and writing need no reflection.
/// </summary>
public static class Json
{
    /// <summary>Escapes what JSON and HTML need escaped and keeps every other letter as it is.</summary>
    internal static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.Create(UnicodeRanges.All);

    /// <summary>The options a record context is built on (each context takes its own instance).</summary>
    public static JsonSerializerOptions NewOptions() => new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = Encoder,
    };

    public static string ToJson<T>(T value, JsonTypeInfo<T> shape) => JsonSerializer.Serialize(value, shape);

    /// <summary>Reads <paramref name="text"/> into a <typeparamref name="T"/>; false on any bad text, never throws.</summary>
    public static bool FromJson<T>(string? text, JsonTypeInfo<T> shape, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            var read = JsonSerializer.Deserialize(text, shape);
            if (read is null) return false;
            value = read;
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>A flat object of string values (a language file), or null if the text is anything else.</summary>
    public static Dictionary<string, string>? ReadStringTable(string? text)
    {
        if (!FromJson(text, PlatformJson.Shapes.DictionaryStringString, out var table)) return null;
        var strings = new Dictionary<string, string>(table.Count);
        foreach (var (key, entry) in table)
        {
            if (entry is null) return null;
            strings[key] = entry;
        }
        return strings;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Dictionary<string, string?>))]
internal sealed partial class PlatformJson : JsonSerializerContext
{
    public static readonly PlatformJson Shapes = new(Json.NewOptions());
}
