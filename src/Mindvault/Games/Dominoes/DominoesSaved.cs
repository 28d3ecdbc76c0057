using System.Text.Json.Nodes;
using Mindvault.Framework.Undo;
using Mindvault.Platform;
using static Mindvault.Framework.Resume.SavedValues;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// A Dominoes game in progress as plain data, and read back: the values row by row, the tiling
/// that laid them and the picture of each value (the deal), every tile's partner, and the taps
/// both ways. Cells are indexed column + row × columns, −1 for none. Anything that is not a dealt
/// board of that size whose taps lead to those partners, or a board already won, reads as null.
/// </summary>
public static class DominoesSaved
{
    public sealed record Saved(DominoesDeal Deal, List<DominoesMove> Done, List<DominoesMove> Undone);

    public static JsonObject Write(DominoesDeal deal, MoveHistory<DominoesMove> moves)
    {
        var board = deal.Board;
        var cells = board.Cells().ToList();
        int Index(Vector2Int cell) => board.Contains(cell) ? cell.x + cell.y * board.size.x : -1;
        return new JsonObject
        {
            ["width"] = board.size.x,
            ["height"] = board.size.y,
            ["values"] = Ints(cells.Select(board.ValueAt)),
            ["laid"] = Ints(cells.Select(c => Index(deal.LaidPartners[c.x, c.y]))),
            ["pictures"] = Ints(deal.PictureOfValue),
            ["partners"] = Ints(cells.Select(c => Index(board.PartnerOf(c)))),
            ["done"] = Taps(moves.Done),
            ["undone"] = Taps(moves.Undone),
        };
    }

    /// <summary>The game saved by <see cref="Write"/> on a board of <paramref name="size"/>; null when it is no game in progress of that size.</summary>
    public static Saved? Read(JsonObject state, Vector2Int size)
    {
        if (Int(state["width"]) != size.x || Int(state["height"]) != size.y) return null;
        int count = size.x * size.y;
        if (Ints(state["values"], count) is not { } values || Ints(state["laid"], count) is not { } laid
            || Ints(state["pictures"], DominoesDeal.Pictures) is not { } pictures || Ints(state["partners"], count) is not { } partners)
            return null;
        if (!pictures.Order().SequenceEqual(Enumerable.Range(0, DominoesDeal.Pictures))) return null;

        var grid = new int[size.x, size.y];
        var laidPartners = new Vector2Int[size.x, size.y];
        for (int i = 0; i < count; i++)
        {
            grid[i % size.x, i / size.x] = values[i];
            laidPartners[i % size.x, i / size.x] = CellOf(laid[i], size);
        }
        if (!IsDealt(grid, laidPartners, size)) return null;

        // The taps done lead from free tiles to the partners saved; the ones taken back lead on from there.
        var board = new DominoesPairing(grid);
        if (Replay(board, state["done"], backwards: false) is not { } done) return null;
        if (board.Cells().Any(c => board.PartnerOf(c) != CellOf(partners[c.x + c.y * size.x], size)) || board.isWon) return null;
        if (Replay(board.Copy(), state["undone"], backwards: true) is not { } undone) return null;
        return new Saved(new DominoesDeal(board, laidPartners, pictures), done, undone);
    }

    // The tiling pairs neighbours both ways and lays every domino of the set for this size once.
    private static bool IsDealt(int[,] values, Vector2Int[,] partners, Vector2Int size)
    {
        var laid = new List<Domino>();
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
            {
                var p = partners[x, y];
                if (p.x < 0 || p.y < 0 || p.x >= size.x || p.y >= size.y || System.Math.Abs(p.x - x) + System.Math.Abs(p.y - y) != 1
                    || partners[p.x, p.y] != new Vector2Int(x, y))
                    return false;
                if (p.x >= x && p.y >= y) laid.Add(new Domino(values[x, y], values[p.x, p.y]));
            }
        var set = Domino.GenerateDominoes(size.x, size.y);
        return laid.Count == set.Count && laid.ToHashSet().SetEquals(set);
    }

    // Plays the taps on the board, each of which must change it; the ones taken back are played last one first.
    private static List<DominoesMove>? Replay(DominoesPairing board, JsonNode? node, bool backwards)
    {
        if (node is not JsonArray list) return null;
        var taps = new List<(Vector2Int Cell, Vector2Int Side)>();
        foreach (var item in list)
        {
            if (Ints(item, 4) is not [var x, var y, var dx, var dy] || System.Math.Abs(dx) + System.Math.Abs(dy) != 1) return null;
            taps.Add((new Vector2Int(x, y), new Vector2Int(dx, dy)));
        }
        var moves = new DominoesMove[taps.Count];
        for (int n = 0; n < taps.Count; n++)
        {
            int i = backwards ? taps.Count - 1 - n : n;
            if (board.Play(taps[i].Cell, taps[i].Side) is not { } move) return null;
            moves[i] = move;
        }
        return [.. moves];
    }

    private static Vector2Int CellOf(int index, Vector2Int size) =>
        index >= 0 && index < size.x * size.y ? new Vector2Int(index % size.x, index / size.x) : DominoesPairing.EmptyVectorForConnectsBind;

    private static JsonArray Taps(IEnumerable<DominoesMove> moves) =>
        new(moves.Select(m => (JsonNode?)Ints([m.Cell.x, m.Cell.y, m.Side.x, m.Side.y])).ToArray());
}
