using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>
/// Where each number belongs. Numbers 1 … N − 1 run along the rows from (0, 0); number N is the
/// hole, whose home is the last cell (X − 1, Y − 1).
/// </summary>
public static class TakenHome
{
    public static int HoleNumber(Vector2Int size) => size.x * size.y;

    public static Vector2Int HomeOf(int number, int columns) =>
        new((number - 1) % columns, (number - 1) / columns);

    public static int NumberAtHome(Vector2Int cell, int columns) => cell.x + columns * cell.y + 1;
}
