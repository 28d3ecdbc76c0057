using System.Text.Json.Nodes;
using Mindvault.Framework;

namespace Mindvault.Games.Doubling;

/// <summary>
/// A Doubling board's numbers and a list of swipes as plain data, and read back: anything not of
/// that form reads as null (the board's own numbers are checked as it is built).
/// </summary>
public static class DoublingSaved
{
    public static JsonObject Write(DoublingSavedBoard board) => new()
    {
        ["columns"] = board.Columns,
        ["rows"] = board.Rows,
        ["oneCell"] = board.OneCell,
        ["spawnCount"] = board.SpawnCount,
        ["ranks"] = new JsonArray(board.RowOrder.Select(r => (JsonNode?)r).ToArray()),
        ["score"] = board.Score,
        ["seed"] = board.Seed,
        ["draws"] = board.Draws,
    };

    public static DoublingSavedBoard? Read(JsonNode? node)
    {
        if (node is not JsonObject board || Value<int>(board["columns"]) is not { } columns || Value<int>(board["rows"]) is not { } rows
            || Value<bool>(board["oneCell"]) is not { } oneCell || Value<int>(board["spawnCount"]) is not { } spawnCount
            || board["ranks"] is not JsonArray list || Value<int>(board["score"]) is not { } score
            || Value<int>(board["seed"]) is not { } seed || Value<long>(board["draws"]) is not { } draws)
            return null;
        var ranks = new int[list.Count];
        for (int i = 0; i < list.Count; i++)
            if (Value<int>(list[i]) is not { } rank) return null;
            else ranks[i] = rank;
        return new DoublingSavedBoard(columns, rows, oneCell, spawnCount, ranks, score, seed, draws);
    }

    public static JsonArray Swipes(IEnumerable<DIRECTION> swipes) => new(swipes.Select(s => (JsonNode?)(int)s).ToArray());

    /// <summary>Swipes left, right, up or down; null for anything else.</summary>
    public static List<DIRECTION>? ReadSwipes(JsonNode? node)
    {
        if (node is not JsonArray list) return null;
        var swipes = new List<DIRECTION>();
        foreach (var item in list)
        {
            if (Value<int>(item) is not { } swipe || swipe is < (int)DIRECTION.LEFT or > (int)DIRECTION.DOWN) return null;
            swipes.Add((DIRECTION)swipe);
        }
        return swipes;
    }

    private static T? Value<T>(JsonNode? node) where T : struct => node is JsonValue value && value.TryGetValue(out T read) ? read : null;
}
