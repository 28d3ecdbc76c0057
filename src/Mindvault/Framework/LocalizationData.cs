using System.Text.Json.Serialization;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>One text of a language file.</summary>
public sealed class LocalizationItem
{
    public string key = "";
    public string value = "";
}

/// <summary>The content of a language file: its texts in file order.</summary>
public sealed class LocalizationData
{
    public LocalizationItem[] items = Array.Empty<LocalizationItem>();

    /// <summary>The texts of a language file by key, in file order; null when the text is not such a file.</summary>
    public static Dictionary<string, string>? ReadTable(string json)
    {
        if (!Json.FromJson(json, LocalizationJson.Shapes.LocalizationData, out var data) || data?.items == null) return null;
        var table = new Dictionary<string, string>();
        foreach (var item in data.items)
        {
            if (item?.key == null || item.value == null) return null;
            table[item.key] = item.value;
        }
        return table;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LocalizationData))]
internal sealed partial class LocalizationJson : JsonSerializerContext
{
    public static readonly LocalizationJson Shapes = new(Json.NewOptions());
}
