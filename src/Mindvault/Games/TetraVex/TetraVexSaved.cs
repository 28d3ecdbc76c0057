/*
 * Turns a board and its move history into JSON and back, checking everything on the way in. Write
 * and its private namesake lay pieces and moves out as bare number arrays whose positions carry
 * the meaning, so Board and Moves must read them in exactly that order. Read builds the board
 * first because the moves are judged against it, and a single bad value anywhere makes the whole
 * result null rather than a partly restored game.
 */
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// A TetraVex game in progress as plain data, and read back: every piece with the cell it was
/// dealt to and its four side values, row by row, the time played in tenths and the moves both
/// ways. Anything that is not a board in play of that form reads as null.
/// </summary>
public static class TetraVexSaved
{
    public static JsonObject Write(TetraVexBoard model, int elapsedTenths, MoveHistory<TetraVexMove> moves)
    {
        var pieces = new JsonArray();
        for (int y = 0; y < model.Height; y++)
            for (int x = 0; x < model.Width; x++)
            {
                var piece = model[x, y];
                // Six numbers a piece: home column, home row, then left, right, up, down as
                // sideNumbers is indexed.
                pieces.Add((JsonNode)new JsonArray(new JsonNode?[] { piece.dealtAt.x, piece.dealtAt.y }.Concat(piece.sideNumbers.Select(n => (JsonNode?)n)).ToArray()));
            }
        return new JsonObject
        {
            ["width"] = model.Width,
            ["height"] = model.Height,
            ["pieces"] = pieces,
            ["elapsed"] = elapsedTenths,
            ["done"] = Write(moves.Done),
            ["undone"] = Write(moves.Undone),
        };
    }

    /// <summary>
    /// Five numbers a move; a turn leaves both cells at 0, 0, and an exchange carries NONE last.
    /// </summary>
    private static JsonArray Write(IEnumerable<TetraVexMove> list) =>
        new(list.Select(m => (JsonNode?)new JsonArray(m.From.x, m.From.y, m.To.x, m.To.y, (int)m.Turned)).ToArray());

    public sealed record Saved(TetraVexBoard Board, int ElapsedTenths, List<TetraVexMove> Done, List<TetraVexMove> Undone);

    /// <summary>
    /// The form, classic or not, isn't stored in the data: the caller has to pass the one the game
    /// was saved under.
    /// </summary>
    public static Saved? Read(JsonObject state, bool classic) =>
        Board(state, classic) is { } board && Moves(state["done"], board) is { } done && Moves(state["undone"], board) is { } undone
        && Int(state["elapsed"]) is { } elapsed && elapsed >= 0
            ? new Saved(board, elapsed, done, undone)
            : null;

    public static TetraVexBoard? Board(JsonObject state, bool classic)
    {
        if (Int(state["width"]) is not { } w || Int(state["height"]) is not { } h || w < 1 || h < 1 || w * h > 10_000
            || state["pieces"] is not JsonArray list || list.Count != w * h)
            return null;
        var pieces = new TetraVexPiece[w, h];
        // With as many pieces as cells, refusing a repeated or outside home means every cell is
        // the home of exactly one piece.
        var dealt = new HashSet<Vector2Int>();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not JsonArray numbers || numbers.Count != 6) return null;
            var values = numbers.Select(Int).ToArray();
            if (values.Any(v => v == null)) return null;
            var home = new Vector2Int(values[0]!.Value, values[1]!.Value);
            if (home.x < 0 || home.y < 0 || home.x >= w || home.y >= h || !dealt.Add(home)) return null;
            var piece = new TetraVexPiece(home);
            for (int side = 0; side < 4; side++) piece.sideNumbers[side] = values[2 + side]!.Value;
            // Only four −1s make a placeholder. Sides such as −1, −1, −1, 3 are refused, since
            // IsPlaceholder looks at the upper side alone.
            bool placeholder = piece.sideNumbers.All(n => n == TetraVexPiece.Placeholder);
            if (!placeholder && piece.sideNumbers.Any(n => n is < 0 or >= TetraVexSettings.MaxValues)) return null;
            // Row by row, as written: on a board 3 wide, entry 5 lands in column 2, row 1.
            pieces[i % w, i / w] = piece;
        }
        var board = new TetraVexBoard(pieces, classic);
        // A solved board has no play left, so it isn't resumed.
        return TetraVexCheck.IsSolved(board) ? null : board;
    }

    public static List<TetraVexMove>? Moves(JsonNode? node, TetraVexBoard board)
    {
        if (node is not JsonArray list) return null;
        var moves = new List<TetraVexMove>();
        foreach (var item in list)
        {
            if (item is not JsonArray numbers || numbers.Count != 5 || numbers.Select(Int).ToArray() is not [{ } fx, { } fy, { } tx, { } ty, { } turned]) return null;
            var move = new TetraVexMove(new(fx, fy), new(tx, ty), (DIRECTION)turned);
            // Any number but NONE counts as a turn, so its range is tested too.
            bool fits = move.IsTurn
                ? !board.Classic && turned is >= (int)DIRECTION.LEFT and <= (int)DIRECTION.DOWN
                : board.Contains(move.From) && board.Contains(move.To) && !board.IsOutOfPlay(move.From) && !board.IsOutOfPlay(move.To);
            if (!fits) return null;
            moves.Add(move);
        }
        return moves;
    }

    /// <summary>
    /// Null for a missing node, a text or a fraction, which the callers turn into a refusal.
    /// </summary>
    private static int? Int(JsonNode? node) => node is JsonValue value && value.TryGetValue(out int read) ? read : null;
}
