/*
 * Turns board text into a TakenBoard and prints boards and tile steps back as text, so tests can
 * compare whole positions as plain strings.
 */
using Mindvault.Games.Taken;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Taken;

/// <summary>Boards written as rows split by "/", numbers by spaces, "." for the hole.</summary>
internal static class TakenBoardText
{
    public static TakenBoard Parse(string text)
    {
        var rows = text.Split('/', StringSplitOptions.TrimEntries);
        var cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var size = new Vector2Int(cells[0].Length, rows.Length);
        // The hole carries the largest number, so on a 3 by 2 board "." becomes 6.
        int hole = size.x * size.y;
        var numbers = cells.SelectMany(r => r).Select(s => s == "." ? hole : int.Parse(s)).ToArray();
        var board = TakenBoard.FromNumbers(size, numbers);
        // The width comes from the first row, so uneven rows can give a wrong count of numbers,
        // which is refused with null and stops the test here.
        Assert.NotNull(board);
        return board;
    }

    public static string Show(TakenBoard board)
    {
        int hole = board.size.x * board.size.y;
        var numbers = board.ToRowOrder().Select(n => n == hole ? "." : n.ToString()).ToArray();
        return string.Join(" / ", numbers.Chunk(board.size.x).Select(row => string.Join(" ", row)));
    }

    public static string Show(IEnumerable<TileStep> steps) =>
        string.Join(" ", steps.Select(s => $"{s.from.x},{s.from.y}>{s.to.x},{s.to.y}"));
}
