/*
 * Turns text into a rules board and back, so that tests can lay out and compare boards as strings.
 * Parse sets each cell through Rank; Write reads ranks through a delegate, which lets it print a
 * plain array as well as a board.
 */
using Mindvault.Games.Doubling;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Doubling;

/// <summary>
/// Boards written as the tests read them: rows top to bottom parted by " / ", cells by spaces;
/// a value, "_" for a free cell, "#" for a blank.
/// </summary>
internal static class DoublingText
{
    public static DoublingBoard Parse(string text, bool oneCell = false, int spawnCount = 1, int seed = 1)
    {
        // The first row sets the width: a shorter row further down throws, and extra cells in a
        // longer one are ignored.
        var rows = text.Split(" / ");
        var cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var board = new DoublingBoard(cells[0].Length, rows.Length, oneCell, spawnCount, new RandomSource(seed));
        for (int y = 0; y < board.Rows; y++)
            for (int x = 0; x < board.Columns; x++)
                board[x, y] = Rank(cells[y][x]);
        return board;
    }

    public static string Write(DoublingBoard board) => Write(board.Columns, board.Rows, (x, y) => board[x, y]);

    public static string Write(int columns, int rows, Func<int, int, int> rank) =>
        string.Join(" / ", Enumerable.Range(0, rows).Select(y =>
            string.Join(" ", Enumerable.Range(0, columns).Select(x => Cell(rank(x, y))))));

    /// <summary>
    /// Value 2 is rank 0 and 2048 is rank 10, since Log2(2048) - 1 = 10.
    /// </summary>
    public static int Rank(string cell) => cell switch
    {
        "_" => DoublingBoard.Empty,
        "#" => DoublingBoard.tileblankID,
        _ => System.Numerics.BitOperations.Log2(uint.Parse(cell)) - 1,
    };

    private static string Cell(int rank) => rank switch
    {
        DoublingBoard.Empty => "_",
        DoublingBoard.tileblankID => "#",
        _ => DoublingBoard.GetTileNumber(rank).ToString(),
    };
}
