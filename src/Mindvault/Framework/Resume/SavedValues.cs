using System.Text.Json.Nodes;

namespace Mindvault.Framework.Resume;

/// <summary>Numbers of a saved game's state written and read back; a node that is not what it should be reads as null.</summary>
public static class SavedValues
{
    public static JsonArray Ints(IEnumerable<int> numbers) => new(numbers.Select(n => (JsonNode?)n).ToArray());

    /// <summary>A list of exactly <paramref name="count"/> whole numbers, or null.</summary>
    public static int[]? Ints(JsonNode? node, int count)
    {
        if (node is not JsonArray list || list.Count != count) return null;
        var read = new int[count];
        for (int i = 0; i < count; i++)
            if (Int(list[i]) is { } n) read[i] = n;
            else return null;
        return read;
    }

    public static int? Int(JsonNode? node) => node is JsonValue value && value.TryGetValue(out int read) ? read : null;
}
