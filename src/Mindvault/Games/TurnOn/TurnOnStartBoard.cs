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
        if (Level(fieldSize, gameType, variation) is { } level) return level;
        var board = Empty(fieldSize, gameType);
        board.ShuffleBoard(random);
        return board;
    }

    /// <summary>The fixed level a level type starts from; null for a random type or a level without a board.</summary>
    public static TurnOnBoard? Level(int fieldSize, int gameType, int variation)
    {
        var board = Empty(fieldSize, gameType);
        return !TurnOnBoard.IsRandomType(gameType) && TrySetLevel(board, LevelsTurnOn.GetLevelMatrix(fieldSize, variation, gameType))
            ? board
            : null;
    }

    /// <summary>Every tile of the field size solved, in the states of the game type.</summary>
    public static TurnOnBoard Empty(int fieldSize, int gameType)
    {
        var size = TurnOnBoard.GetFieldSize(fieldSize);
        return new TurnOnBoard(size.x, size.y, TurnOnBoard.StateCountFor(gameType));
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
