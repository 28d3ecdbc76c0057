using System.Text.Json.Nodes;
using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>
/// A Cube game in progress as plain data, and read back: the paint in row order, the start cell,
/// the cube (its cell, its faces by way and its paint by face), the paint colour, and the rolls
/// both ways, each landing as from, to, face, the face's paint before and after, the tile's paint
/// before and after. Anything that is not a board in play of that size, or rolls that do not lead
/// from its start to it and on, reads as null.
/// </summary>
public static class CubeSaved
{
    public sealed record Saved(CubeBoard Board, int Colour, List<CubeLanding> Done, List<CubeLanding> Undone);

    public static JsonObject Write(CubeBoard board, int colour, MoveHistory<CubeLanding> rolls) => new()
    {
        ["colour"] = colour,
        ["paint"] = Numbers(board.ToRowOrder()),
        ["start"] = Numbers([board.StartCell.x, board.StartCell.y]),
        ["cube"] = Numbers([board.Cube.Cell.x, board.Cube.Cell.y]),
        ["faces"] = Numbers(board.Cube.FacesByWay()),
        ["facePaint"] = Numbers(board.Cube.PaintByFace()),
        ["done"] = Landings(rolls.Done),
        ["undone"] = Landings(rolls.Undone),
    };

    public static Saved? Read(JsonObject state, Vector2Int size)
    {
        if (Int(state["colour"]) is not { } colour || colour is < 0 or >= CubeGenerator.ColourCount
            || Ints(state["paint"]) is not { } paint || Ints(state["start"]) is not [var sx, var sy]
            || Ints(state["cube"]) is not [var cx, var cy] || Ints(state["faces"]) is not { } faces || Ints(state["facePaint"]) is not { } facePaint
            || CubeDie.From(new Vector2Int(cx, cy), faces, facePaint) is not { } die
            || CubeBoard.FromRowOrder(size, paint, new Vector2Int(sx, sy), die) is not { } board || board.CheckWin()
            || ReadLandings(state["done"]) is not { } done || ReadLandings(state["undone"]) is not { } undone)
            return null;

        // The rolls done, taken back from the last, lead back to the start cell.
        var back = board.Copy();
        for (int i = done.Count - 1; i >= 0; i--)
            if (!back.TakeBack(done[i])) return null;
        if (back.Cube.Cell != back.StartCell) return null;
        // The rolls taken back, played again from the last taken back, land as they did.
        var on = board.Copy();
        for (int i = undone.Count - 1; i >= 0; i--)
            if (!board.Contains(undone[i].To) || !CubeMoves.InLine(on.Cube.Cell, undone[i].To) || on.Apply(new CubeRoll(undone[i].To)) != undone[i])
                return null;
        return new Saved(board, colour, done, undone);
    }

    private static JsonArray Numbers(IEnumerable<int> numbers) => new(numbers.Select(n => (JsonNode?)n).ToArray());

    private static JsonArray Landings(IEnumerable<CubeLanding> landings) => new(landings.Select(l => (JsonNode?)Numbers(
        [l.From.x, l.From.y, l.To.x, l.To.y, l.Face, l.FaceBefore, l.FaceAfter, l.TileBefore, l.TileAfter])).ToArray());

    private static List<CubeLanding>? ReadLandings(JsonNode? node)
    {
        if (node is not JsonArray items) return null;
        var landings = new List<CubeLanding>();
        foreach (var item in items)
        {
            if (Ints(item) is not [var fx, var fy, var tx, var ty, var face, var faceBefore, var faceAfter, var tileBefore, var tileAfter]
                || face is < 0 or >= CubeDie.FaceCount)
                return null;
            landings.Add(new CubeLanding(new(fx, fy), new(tx, ty), face, faceBefore, faceAfter, tileBefore, tileAfter));
        }
        return landings;
    }

    private static int[]? Ints(JsonNode? node)
    {
        if (node is not JsonArray items) return null;
        var numbers = new int[items.Count];
        for (int i = 0; i < items.Count; i++)
            if (Int(items[i]) is not { } n) return null;
            else numbers[i] = n;
        return numbers;
    }

    private static int? Int(JsonNode? node) => node is JsonValue value && value.TryGetValue(out int read) ? read : null;
}
