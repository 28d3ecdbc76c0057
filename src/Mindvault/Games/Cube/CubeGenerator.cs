using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>A new board and the index of its paint colour among the paint colours (0 … 7).</summary>
public sealed record CubeDeal(CubeBoard Board, int ColourIndex);

/// <summary>
/// Paints a new board: a level's table, or six random tiles and a random blank start cell. A
/// level type on a size without tables gets random paint in the level's colour, since a board
/// with nothing to pick up would be won before the first move.
/// </summary>
public static class CubeGenerator
{
    public const int ColourCount = 8;

    public static CubeDeal Create(CubeSettings settings, RandomSource random)
    {
        var size = CubeBoard.GetFieldSize(settings.FieldSize);
        var board = new CubeBoard(size.x, size.y);
        if (settings.IsLeveled)
        {
            var level = CubeLevels.GetLevelMatrix(settings.FieldSize, settings.Level);
            if (TrySetLevel(board, level)) return new CubeDeal(board, settings.Level);
            PaintAtRandom(board, random);
            return new CubeDeal(board, System.Math.Clamp(settings.Level, 0, ColourCount - 1));
        }
        int colour = random.Range(0, ColourCount);
        PaintAtRandom(board, random);
        return new CubeDeal(board, colour);
    }

    /// <summary>Six distinct blank tiles are painted, then a blank cell is drawn as the start.</summary>
    public static void PaintAtRandom(CubeBoard board, RandomSource random)
    {
        if (board.boardX * board.boardY <= CubeBoard.PaintedTiles) return;
        for (int i = 0; i < CubeBoard.PaintedTiles; i++)
        {
            var cell = DrawBlank(board, random);
            board.InverseFind(cell.x, cell.y);
        }
        board.PlaceCube(DrawBlank(board, random));
    }

    private static Vector2Int DrawBlank(CubeBoard board, RandomSource random)
    {
        while (true)
        {
            int x = random.Range(0, board.boardX);
            int y = random.Range(0, board.boardY);
            if (board[x, y] == 0) return new Vector2Int(x, y);
        }
    }

    private static bool TrySetLevel(CubeBoard board, int[,] level)
    {
        if (level.GetLength(0) != board.boardX || level.GetLength(1) != board.boardY || board.boardX == 0) return false;
        for (int x = 0; x < board.boardX; x++)
        {
            for (int y = 0; y < board.boardY; y++)
            {
                if (level[x, y] == CubeLevels.StartValue) board.PlaceCube(new Vector2Int(x, y));
                else board[x, y] = level[x, y];
            }
        }
        return true;
    }
}
