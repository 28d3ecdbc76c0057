using System.Text.Json.Nodes;
using Mindvault.Framework.Undo;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

/// <summary>
/// A QuadRot game in progress as plain data, and read back: the tile numbers row by row, the
/// trigger of the last counted press and the turns both ways, each as its centre. Anything that
/// could not have been played on a board of that size and type reads as null: numbers that are
/// no board, a solved board, centres that cannot turn, and in crosses a tile off the cells a
/// cross can carry it to (the corners never move, and a tile keeps the colour of its cell on a
/// chessboard).
/// </summary>
public static class QuadRotSaved
{
    public static JsonObject Write(QuadRotBoard board, Vector2Int lastTrigger, MoveHistory<QuadRotMove> moves) => new()
    {
        ["tiles"] = SavedNumbers.Write(board.ToRowOrder()),
        ["last"] = SavedNumbers.Write(lastTrigger),
        ["done"] = Write(moves.Done),
        ["undone"] = Write(moves.Undone),
    };

    private static JsonArray Write(IEnumerable<QuadRotMove> list) => new(list.Select(m => (JsonNode?)SavedNumbers.Write(m.Centre)).ToArray());

    public sealed record Saved(QuadRotBoard Board, Vector2Int LastTrigger, List<QuadRotMove> Done, List<QuadRotMove> Undone);

    public static Saved? Read(JsonObject state, Vector2Int size, GameQuadRot.GAMETYPE type)
    {
        if (SavedNumbers.Ints(state["tiles"]) is not { } tiles || QuadRotBoard.TryFromRowOrder(size, tiles) is not { } board
            || board.isSolved || (type == GameQuadRot.GAMETYPE.CROSS && !CrossesReach(board))
            || SavedNumbers.Cell(state["last"]) is not { } last || (last != QuadRotPressRules.NoTrigger && !board.CanTurn(type, last))
            || Moves(state["done"], board, type) is not { } done || Moves(state["undone"], board, type) is not { } undone)
            return null;
        return new Saved(board, last, done, undone);
    }

    private static bool CrossesReach(QuadRotBoard board)
    {
        int x = board.size.x, y = board.size.y;
        Vector2Int[] corners = [new(0, 0), new(x - 1, 0), new(0, y - 1), new(x - 1, y - 1)];
        return corners.All(board.InPlace) && board.Cells().All(cell =>
        {
            int id = board.IdAt(cell) - 1;
            return (id % x + id / x) % 2 == (cell.x + cell.y) % 2;
        });
    }

    private static List<QuadRotMove>? Moves(JsonNode? node, QuadRotBoard board, GameQuadRot.GAMETYPE type) =>
        SavedNumbers.Cells(node) is { } centres && centres.All(c => board.CanTurn(type, c))
            ? centres.Select(c => new QuadRotMove(type, c)).ToList()
            : null;
}
