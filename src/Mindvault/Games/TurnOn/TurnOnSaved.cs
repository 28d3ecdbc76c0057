using System.Text.Json.Nodes;
using Mindvault.Framework.Undo;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.TurnOn;

/// <summary>
/// A lights-out game in progress as plain data, and read back: the states row by row and the
/// presses both ways, each as its cell. Anything that could not have been played on a board of
/// that size and type reads as null: states beyond the type's, a solved board or one without a
/// solution, presses off the board, and in a level a board that its presses do not lead back to
/// the level from.
/// </summary>
public static class TurnOnSaved
{
    public static JsonObject Write(TurnOnBoard board, MoveHistory<TurnOnPress> moves) => new()
    {
        ["states"] = SavedNumbers.Write(RowOrder(board)),
        ["done"] = Write(moves.Done),
        ["undone"] = Write(moves.Undone),
    };

    private static JsonArray Write(IEnumerable<TurnOnPress> list) => new(list.Select(p => (JsonNode?)SavedNumbers.Write(p.Cell)).ToArray());

    private static IEnumerable<int> RowOrder(TurnOnBoard board)
    {
        for (int y = 0; y < board.boardY; y++)
            for (int x = 0; x < board.boardX; x++)
                yield return board[x, y];
    }

    public sealed record Saved(TurnOnBoard Board, List<TurnOnPress> Done, List<TurnOnPress> Undone);

    public static Saved? Read(JsonObject state, int fieldSize, int gameType, int level)
    {
        var board = TurnOnStartBoard.Empty(fieldSize, gameType);
        if (SavedNumbers.Ints(state["states"]) is not { } states || states.Count != board.boardX * board.boardY
            || states.Any(s => s < 0 || s >= board.StateCount)
            || Presses(state["done"], board) is not { } done || Presses(state["undone"], board) is not { } undone)
            return null;
        for (int i = 0; i < states.Count; i++) board[i % board.boardX, i / board.boardX] = states[i];
        if (board.CheckWin() || new TurnOnSolver().Solve(board) < 0) return null;
        // A level's presses taken back, the last first, lead to the level as dealt.
        if (TurnOnStartBoard.Level(fieldSize, gameType, level) is { } start)
        {
            var back = board.Copy();
            for (int i = done.Count - 1; i >= 0; i--) back.ApplyBackwards(done[i]);
            if (!back.Equals(start)) return null;
        }
        return new Saved(board, done, undone);
    }

    private static List<TurnOnPress>? Presses(JsonNode? node, TurnOnBoard board) =>
        SavedNumbers.Cells(node) is { } cells && cells.All(c => board.Contains(c.x, c.y))
            ? cells.Select(c => new TurnOnPress(c)).ToList()
            : null;
}
