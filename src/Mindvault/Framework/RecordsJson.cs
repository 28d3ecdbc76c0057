using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mindvault.Framework;

/// <summary>The stored text form of <see cref="RecordsData"/>: compact JSON of its public fields.</summary>
internal static class RecordsJson
{
    private static readonly RecordsShape Shape = new(new JsonSerializerOptions { IncludeFields = true });

    public static string Write(RecordsData records) => JsonSerializer.Serialize(records, Shape.RecordsData);

    /// <summary>A text that is not a records record (damaged, foreign, null members) reads as an empty one.</summary>
    public static RecordsData Read(string text)
    {
        RecordsData? records;
        try
        {
            records = JsonSerializer.Deserialize(text, Shape.RecordsData);
        }
        catch (JsonException)
        {
            return new RecordsData();
        }
        if (records is null) return new RecordsData();
        records.best = Complete(records.best);
        records.lastgame = Complete(records.lastgame);
        return records;
    }

    private static RecordsItem Complete(RecordsItem? item)
    {
        item ??= new RecordsItem();
        item.date ??= "";
        return item;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(RecordsData))]
internal sealed partial class RecordsShape : JsonSerializerContext;
