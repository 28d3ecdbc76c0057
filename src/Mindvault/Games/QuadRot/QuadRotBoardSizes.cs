using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

/// <summary>The board sizes (columns, rows) of the field-size row.</summary>
public static class QuadRotBoardSizes
{
    /// <summary>The smallest board has two rows, so no cell has four neighbours: a cross game starts at the next.</summary>
    public const int FirstCrossSize = 1;

    public static readonly IReadOnlyList<Vector2Int> All =
    [
        new(4, 2),
        new(5, 3),
        new(6, 4),
        new(8, 6),
    ];

    /// <summary>The first field size a game type can play.</summary>
    public static int FirstFieldSize(GameQuadRot.GAMETYPE type) => type == GameQuadRot.GAMETYPE.CROSS ? FirstCrossSize : 0;

    /// <summary>The field size a game type can play: a cross game moves past the board it cannot turn.</summary>
    public static int Playable(int fieldSize, GameQuadRot.GAMETYPE type) => System.Math.Max(fieldSize, FirstFieldSize(type));

    /// <summary>The size of a field-size index; false for an index that makes no board.</summary>
    public static bool TryGet(int fieldSize, out Vector2Int size)
    {
        bool known = fieldSize >= 0 && fieldSize < All.Count;
        size = known ? All[fieldSize] : Vector2Int.Zero;
        return known;
    }
}
