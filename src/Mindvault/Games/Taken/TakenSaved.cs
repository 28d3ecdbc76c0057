using System.Text.Json.Nodes;
using Mindvault.Framework.Undo;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>
/// A Taken game in progress as plain data, and read back: the numbers row by row (the hole as N)
/// and the taps both ways, each as the hole's cell before and after. Anything that could not have
/// been played on a board of that size and type reads as null: numbers that are no board, a
/// slide board that slides cannot solve, a solved board, taps that do not lead to it.
/// </summary>
public static class TakenSaved
{
    public static JsonObject Write(TakenBoard board, MoveHistory<TakenHoleMove> moves) => new()
    {
        ["numbers"] = SavedNumbers.Write(board.ToRowOrder()),
        ["done"] = Write(moves.Done),
        ["undone"] = Write(moves.Undone),
    };

    private static JsonArray Write(IEnumerable<TakenHoleMove> list) =>
        new(list.Select(m => (JsonNode?)new JsonArray(m.From.x, m.From.y, m.To.x, m.To.y)).ToArray());

    public sealed record Saved(TakenBoard Board, List<TakenHoleMove> Done, List<TakenHoleMove> Undone);

    public static Saved? Read(JsonObject state, Vector2Int size, GameTaken.GAMETYPE type)
    {
        if (SavedNumbers.Ints(state["numbers"]) is not { } numbers || TakenBoard.TryFromNumbers(size, numbers) is not { } board
            || board.isSolved || (type == GameTaken.GAMETYPE.SLIDE && !board.SolvableBySlides)
            || Moves(state["done"]) is not { } done || Moves(state["undone"]) is not { } undone)
            return null;
        // The taps done, taken back from the last, lead to the start; the ones taken back lead on from the board.
        var back = board.Copy();
        for (int i = done.Count - 1; i >= 0; i--)
            if (!Taps(back, done[i].Reversed, type)) return null;
        var on = board.Copy();
        for (int i = undone.Count - 1; i >= 0; i--)
            if (!Taps(on, undone[i], type)) return null;
        return new Saved(board, done, undone);
    }

    // The hole stands where the move starts and a tap on its end moves tiles.
    private static bool Taps(TakenBoard board, TakenHoleMove move, GameTaken.GAMETYPE type) =>
        board.holePos == move.From && board.Apply(new TakenTap(move.To, type)).outcome == TakenTapOutcome.Moved;

    private static List<TakenHoleMove>? Moves(JsonNode? node)
    {
        if (node is not JsonArray list) return null;
        var moves = new List<TakenHoleMove>();
        foreach (var item in list)
        {
            if (SavedNumbers.Ints(item) is not [var fx, var fy, var tx, var ty]) return null;
            moves.Add(new TakenHoleMove(new(fx, fy), new(tx, ty)));
        }
        return moves;
    }
}
