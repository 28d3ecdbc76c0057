using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>
/// A Circuit game in progress as plain data, and read back: the size, the tracks as laid (flat
/// lists of column, row), each dealt tile's picture and rotation, the tile on every cell and the
/// check's marks on it (1 found, 2 opened) row by row, and the moves both ways, each a list of steps
/// [0, column, row, ±1] for a turn and [1, column, row, direction] for a slide. Anything that is
/// no unsolved board of the game type, dealt from its tracks, reads as null.
/// </summary>
public static class CircuitSaved
{
    private const int Turn = 0, Slide = 1, Found = 1, Opened = 2;

    public static JsonObject Write(CircuitBoard board, MoveHistory<CircuitMove[]> moves)
    {
        var tiles = Enumerable.Range(0, board.size.x * board.size.y).ToArray();
        var cells = tiles.Select(i => new Vector2Int(i % board.size.x, i / board.size.x));
        return new JsonObject
        {
            ["width"] = board.size.x,
            ["height"] = board.size.y,
            ["tracks"] = new JsonArray(board.AllSequences.Select(t => (JsonNode?)LineMovesJson.WriteInts(t.SelectMany(c => new[] { c.x, c.y }))).ToArray()),
            ["pictures"] = LineMovesJson.WriteInts(tiles.Select(board.PictureOf)),
            ["rotations"] = LineMovesJson.WriteInts(tiles.Select(board.RotationOf)),
            ["tiles"] = LineMovesJson.WriteInts(board.TilesInRowOrder()),
            ["marks"] = LineMovesJson.WriteInts(cells.Select(c => (board.IsFinded(c) ? Found : 0) | (board.IsOpened(c) ? Opened : 0))),
            ["done"] = Write(moves.Done),
            ["undone"] = Write(moves.Undone),
        };
    }

    private static JsonArray Write(IEnumerable<CircuitMove[]> moves) =>
        new(moves.Select(m => (JsonNode?)new JsonArray(m.Select(step => (JsonNode?)LineMovesJson.WriteInts(step switch
        {
            CircuitTurn turn => [Turn, turn.Cell.x, turn.Cell.y, turn.By],
            CircuitSlide slide => [Slide, slide.Line.Cell.x, slide.Line.Cell.y, (int)slide.Line.Dir],
            _ => throw new ArgumentException($"not a move of Circuit: {step}"),
        })).ToArray())).ToArray());

    public sealed record Saved(CircuitBoard Board, List<CircuitMove[]> Done, List<CircuitMove[]> Undone);

    /// <summary>The game saved by <see cref="Write"/> on a board of this size and type, or null.</summary>
    public static Saved? Read(JsonObject state, Vector2Int size, GameCircuit.GAMETYPE type)
    {
        int count = size.x * size.y;
        if (LineMovesJson.Int(state["width"]) != size.x || LineMovesJson.Int(state["height"]) != size.y
            || Tracks(state["tracks"], size) is not { } tracks
            || LineMovesJson.Ints(state["pictures"]) is not { Length: var p } pictures || p != count
            || LineMovesJson.Ints(state["rotations"]) is not { Length: var r } rotations || r != count
            || LineMovesJson.Ints(state["marks"]) is not { Length: var m } marks || m != count
            || LineMovesJson.Ints(state["tiles"]) is not { } tiles
            || Moves(state["done"], size, type) is not { } done || Moves(state["undone"], size, type) is not { } undone)
            return null;

        var board = new CircuitBoard(size) { AllSequences = tracks };
        // Pieces are set on the cells they were dealt to, before any tile moves.
        foreach (var track in tracks)
            for (int i = 0; i < track.Length; i++)
            {
                var cell = track[i];
                int tile = board.DealtIndex(cell), rotation = rotations[tile];
                if (!Fits(pictures[tile], CircuitDeal.ContactAt(track, i)) || rotation is < 0 or > 3) return null;
                // Sliding alone never turns a tile.
                if (type == GameCircuit.GAMETYPE.SLIDE && rotation != CircuitDeal.SolvedRotation(track, i)) return null;
                board.SetPiece(cell, pictures[tile], rotation);
            }
        if (!board.PlaceInRowOrder(tiles)) return null;
        // Turning alone never moves a tile.
        if (type == GameCircuit.GAMETYPE.ROTATE && tiles.Where((tile, i) => tile != i).Any()) return null;
        if (CircuitDeal.IsConnected(board.Copy())) return null;
        for (int i = 0; i < count; i++)
        {
            var cell = new Vector2Int(i % size.x, i / size.x);
            if (marks[i] is < 0 or > (Found | Opened)) return null;
            board.MarkFinded(cell, (marks[i] & Found) != 0);
            board.MarkOpened(cell, (marks[i] & Opened) != 0);
        }
        return new Saved(board, done, undone);
    }

    private static bool Fits(int picture, CONTACTTYPE contact) => contact switch
    {
        CONTACTTYPE.INOUT => CircuitPieces.IsEnd(picture),
        CONTACTTYPE.STRAIT => CircuitPieces.IsStraight(picture),
        _ => CircuitPieces.IsCorner(picture),
    };

    // Tracks of two cells and more, each step to a neighbour, that cover the board once.
    private static Vector2Int[][]? Tracks(JsonNode? node, Vector2Int size)
    {
        if (node is not JsonArray list) return null;
        var covered = new bool[size.x, size.y];
        var tracks = new List<Vector2Int[]>();
        foreach (var item in list)
        {
            if (LineMovesJson.Ints(item) is not { } numbers || numbers.Length < 4 || numbers.Length % 2 != 0) return null;
            var track = new Vector2Int[numbers.Length / 2];
            for (int i = 0; i < track.Length; i++)
            {
                var cell = new Vector2Int(numbers[2 * i], numbers[2 * i + 1]);
                if (!CircuitTracks.OnBoard(size, cell) || covered[cell.x, cell.y]) return null;
                if (i > 0 && System.Math.Abs(cell.x - track[i - 1].x) + System.Math.Abs(cell.y - track[i - 1].y) != 1) return null;
                covered[cell.x, cell.y] = true;
                track[i] = cell;
            }
            tracks.Add(track);
        }
        return covered.Cast<bool>().All(c => c) ? tracks.ToArray() : null;
    }

    private static List<CircuitMove[]>? Moves(JsonNode? node, Vector2Int size, GameCircuit.GAMETYPE type)
    {
        if (node is not JsonArray list) return null;
        var moves = new List<CircuitMove[]>();
        foreach (var item in list)
        {
            if (item is not JsonArray steps || steps.Count == 0) return null;
            var move = new CircuitMove[steps.Count];
            for (int i = 0; i < move.Length; i++)
            {
                if (LineMovesJson.Ints(steps[i]) is not [var kind, var x, var y, var value] || !CircuitTracks.OnBoard(size, new Vector2Int(x, y)))
                    return null;
                var cell = new Vector2Int(x, y);
                if (kind == Turn && value is 1 or -1 && type != GameCircuit.GAMETYPE.SLIDE) move[i] = new CircuitTurn(cell, value);
                else if (kind == Slide && value is >= (int)DIRECTION.LEFT and <= (int)DIRECTION.DOWN && type != GameCircuit.GAMETYPE.ROTATE)
                    move[i] = new CircuitSlide(new LineMove(cell, (DIRECTION)value));
                else return null;
            }
            moves.Add(move);
        }
        return moves;
    }
}
