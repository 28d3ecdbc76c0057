using System.Text.Json.Nodes;
using Mindvault.Framework.Undo;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// A SwipePuzzle game in progress as plain data, and read back: the size, what every dealt tile
/// shows (its ID, in the order dealt), the tile on every cell row by row, and the drags both ways.
/// Anything that is no unsolved board of the game type reads as null.
/// </summary>
public static class SwipeSaved
{
    public static JsonObject Write(SwipeBoard board, MoveHistory<LineMove[]> moves) => new()
    {
        ["width"] = board.size.x,
        ["height"] = board.size.y,
        ["faces"] = LineMovesJson.WriteInts(Enumerable.Range(0, board.size.x * board.size.y).Select(i => board.FaceOf(i).ID)),
        ["tiles"] = LineMovesJson.WriteInts(board.TilesInRowOrder()),
        ["done"] = LineMovesJson.Write(moves.Done),
        ["undone"] = LineMovesJson.Write(moves.Undone),
    };

    public sealed record Saved(SwipeBoard Board, List<LineMove[]> Done, List<LineMove[]> Undone);

    /// <summary>The game saved by <see cref="Write"/> on a board of this size and type, or null.</summary>
    public static Saved? Read(JsonObject state, Vector2Int size, int gameType)
    {
        if (LineMovesJson.Int(state["width"]) != size.x || LineMovesJson.Int(state["height"]) != size.y
            || LineMovesJson.Ints(state["faces"]) is not { } ids || LineMovesJson.Ints(state["tiles"]) is not { } tiles
            || SwipeDeal.FromIds(size, gameType, ids) is not { } board || !board.PlaceInRowOrder(tiles)
            || LineMovesJson.Read(state["done"], size) is not { } done || LineMovesJson.Read(state["undone"], size) is not { } undone)
            return null;
        return SwipeWin.IsWon(board, gameType) ? null : new Saved(board, done, undone);
    }
}
