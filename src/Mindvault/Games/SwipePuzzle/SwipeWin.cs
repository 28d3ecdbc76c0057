using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>One visited tile of the win test: its cell, its mirror cell and whether it is right.</summary>
public readonly record struct SwipeVerdict(Vector2Int cell, Vector2Int mirror, bool right);

/// <summary>
/// The win test. Ordered types compare every tile with its reading index; the mirror types
/// compare each left-half tile with its mirror on the right, so any symmetric board wins.
/// </summary>
public static class SwipeWin
{
    /// <summary>Every verdict, columns outer and rows inner; the board is won when all are right.</summary>
    public static IReadOnlyList<SwipeVerdict> Verdicts(SwipeBoard board, int gameType)
    {
        var size = board.size;
        bool mirror = GameSwipe.IsMirrorType(gameType);
        var verdicts = new List<SwipeVerdict>(size.x * size.y);
        for (int x = 0; x < size.x; x++)
            for (int y = 0; y < size.y; y++)
            {
                if (mirror && x >= size.x / 2) continue;
                var cell = new Vector2Int(x, y);
                var other = new Vector2Int(size.x - 1 - x, y);
                int expected = mirror ? board.IdAt(other) : x + size.x * y;
                verdicts.Add(new SwipeVerdict(cell, other, board.IdAt(cell) == expected));
            }
        return verdicts;
    }

    public static bool IsWon(SwipeBoard board, int gameType) => Verdicts(board, gameType).All(v => v.right);
}
