using System.Text.Json.Nodes;
using Mindvault.Platform;

namespace Mindvault.Games.Shared;

/// <summary>Lists of whole numbers and cells in a saved game, read strictly: anything else reads as null.</summary>
public static class SavedNumbers
{
    public static JsonArray Write(IEnumerable<int> numbers) => new(numbers.Select(n => (JsonNode?)n).ToArray());

    public static JsonArray Write(Vector2Int cell) => new(cell.x, cell.y);

    /// <summary>A list of whole numbers; null for anything else or a list holding anything else.</summary>
    public static List<int>? Ints(JsonNode? node)
    {
        if (node is not JsonArray list) return null;
        var ints = new List<int>(list.Count);
        foreach (var item in list)
        {
            if (item is not JsonValue value || !value.TryGetValue(out int read)) return null;
            ints.Add(read);
        }
        return ints;
    }

    /// <summary>A cell written as [column, row].</summary>
    public static Vector2Int? Cell(JsonNode? node) => Ints(node) is [var x, var y] ? new Vector2Int(x, y) : null;

    /// <summary>A list of cells, each written as [column, row].</summary>
    public static List<Vector2Int>? Cells(JsonNode? node)
    {
        if (node is not JsonArray list) return null;
        var cells = new List<Vector2Int>(list.Count);
        foreach (var item in list)
        {
            if (Cell(item) is not { } cell) return null;
            cells.Add(cell);
        }
        return cells;
    }
}
