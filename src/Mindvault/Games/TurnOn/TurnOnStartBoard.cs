using Mindvault.Platform;

namespace Mindvault.Games.TurnOn;

/// <summary>The board a new game starts from: a fixed level, or a random position for the random types.</summary>
public static class TurnOnStartBoard
{
    /// <summary>
    /// A level type whose level has no board (a stored level beyond the eight) would start solved
    /// and be won without a press; it gets a random board of the same kind instead.
    /// </summary>
    public static TurnOnBoard Create(int fieldSize, int gameType, int variation, RandomSource random)
    {
        var size = TurnOnBoard.GetFieldSize(fieldSize);
        var board = new TurnOnBoard(size.x, size.y, TurnOnBoard.StateCountFor(gameType));
        if (!TurnOnBoard.IsRandomType(gameType) && TrySetLevel(board, LevelsTurnOn.GetLevelMatrix(fieldSize, variation, gameType)))
            return board;
        board.ShuffleBoard(random);
        return board;
    }

    private static bool TrySetLevel(TurnOnBoard board, int[,] level)
    {
        if (level.GetLength(0) != board.boardX || level.GetLength(1) != board.boardY) return false;
        for (int x = 0; x < board.boardX; x++)
            for (int y = 0; y < board.boardY; y++)
                board[x, y] = level[x, y];
        return !board.CheckWin();
    }
}
