using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Shared;

/// <summary>
/// Moves of a line-sliding board as plain data: each move a flat list of column, row and
/// direction for every rotation it made, in order. Anything that is no rotation of a line of the
/// board reads as null.
/// </summary>
public static class LineMovesJson
{
    public static JsonArray Write(IEnumerable<LineMove[]> moves) =>
        new(moves.Select(m => (JsonNode?)new JsonArray(m.SelectMany(r => new JsonNode?[] { r.Cell.x, r.Cell.y, (int)r.Dir }).ToArray())).ToArray());

    public static List<LineMove[]>? Read(JsonNode? node, Vector2Int size)
    {
        if (node is not JsonArray list) return null;
        var moves = new List<LineMove[]>();
        foreach (var item in list)
        {
            if (item is not JsonArray numbers || numbers.Count == 0 || numbers.Count % 3 != 0) return null;
            var move = new LineMove[numbers.Count / 3];
            for (int i = 0; i < move.Length; i++)
            {
                if (Int(numbers[3 * i]) is not { } x || Int(numbers[3 * i + 1]) is not { } y || Int(numbers[3 * i + 2]) is not { } dir
                    || x < 0 || y < 0 || x >= size.x || y >= size.y || dir is < (int)DIRECTION.LEFT or > (int)DIRECTION.DOWN)
                    return null;
                move[i] = new LineMove(new Vector2Int(x, y), (DIRECTION)dir);
            }
            moves.Add(move);
        }
        return moves;
    }

    public static int? Int(JsonNode? node) => node is JsonValue value && value.TryGetValue(out int read) ? read : null;

    /// <summary>A list of whole numbers, or null when it is not one.</summary>
    public static int[]? Ints(JsonNode? node)
    {
        if (node is not JsonArray list) return null;
        var read = new int[list.Count];
        for (int i = 0; i < list.Count; i++)
            if (Int(list[i]) is { } n) read[i] = n;
            else return null;
        return read;
    }

    public static JsonArray WriteInts(IEnumerable<int> values) => new(values.Select(v => (JsonNode?)v).ToArray());
}
