using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>What a new board is made from: the stored mode, field size and variation.</summary>
public readonly record struct TetraVexSettings(GameTetraVex.GAMEMODE mode, int fieldSize, int variation)
{
    /// <summary>Edge values index the ten colours: at least one value, at most ten.</summary>
    public const int MinValues = 1, MaxValues = 10;

    public bool Classic => mode == GameTetraVex.GAMEMODE.CLASSIC;
    public int Values => Math.Clamp(variation, MinValues, MaxValues);
}

/// <summary>
/// Deals a solved board by drawing the edge values row by row from the origin, each tile taking
/// its left and up values from the neighbours already dealt, then scrambles it: a classic board
/// moves its puzzle into random cells of the right field, a full one is shuffled until no tile
/// lies where it was dealt.
/// </summary>
public static class TetraVexGenerator
{
    public const int MaxShufflePasses = 1001;
    public const int MaxCellAttempts = 10000;

    public static TetraVexBoard Create(TetraVexSettings settings, RandomSource random)
    {
        var board = Deal(settings, random);
        if (settings.Classic) ShuffleClassicBoard(board, random);
        else ShuffleBoardWell(board, random);
        return board;
    }

    /// <summary>The dealt arrangement; in the classic form everything outside the left field is a placeholder.</summary>
    public static TetraVexBoard Deal(TetraVexSettings settings, RandomSource random)
    {
        var size = TetraVexBoardSizes.Get(settings.mode, settings.fieldSize);
        var board = new TetraVexBoard(size.x, size.y, settings.Classic);
        int v = settings.Values;
        for (int y = 0; y < board.Height; y++)
        {
            for (int x = 0; x < board.Width; x++)
            {
                GenerateRandomNumbers(board, x, y, v, random);
                if (settings.Classic && (x >= board.Width / 2 || y == board.Height - 1)) board[x, y].MakePlaceholder();
            }
        }
        return board;
    }

    /// <summary>Draws in the order left (first column only), up (first row only), right, down.</summary>
    public static void GenerateRandomNumbers(TetraVexBoard board, int x, int y, int v, RandomSource random)
    {
        var piece = board[x, y];
        piece[DIRECTION.LEFT] = x == 0 ? random.Range(0, v) : board[x - 1, y][DIRECTION.RIGHT];
        piece[DIRECTION.UP] = y == 0 ? random.Range(0, v) : board[x, y - 1][DIRECTION.DOWN];
        piece[DIRECTION.RIGHT] = random.Range(0, v);
        piece[DIRECTION.DOWN] = random.Range(0, v);
    }

    /// <summary>Every puzzle tile of the left field goes to a random empty cell of the right field.</summary>
    public static void ShuffleClassicBoard(TetraVexBoard board, RandomSource random)
    {
        int w = board.Width, h = board.Height, half = w / 2;
        for (int y = 0; y <= h - 2; y++)
        {
            for (int x = 0; x < half; x++)
            {
                for (int attempt = 0; attempt < MaxCellAttempts; attempt++)
                {
                    int c = random.Range(0, half);
                    int r = random.Range(0, h - 1);
                    if (!board[half + c, r].IsPlaceholder) continue;
                    board.Swap(new Vector2Int(x, y), new Vector2Int(half + c, r));
                    break;
                }
            }
        }
    }

    /// <summary>Shuffle passes until no tile lies in its dealt cell; after the last pass the board stays as it is.</summary>
    public static void ShuffleBoardWell(TetraVexBoard board, RandomSource random)
    {
        for (int pass = 0; pass < MaxShufflePasses; pass++)
        {
            ShuffleBoard(board, random);
            if (board.NoPieceAtDealtCell()) return;
        }
        Log.Warning("Break from shuffle board well");
    }

    /// <summary>
    /// One pass: cells are visited column by column, and each exchanges with a cell drawn from its
    /// own row-major index up to the end.
    /// </summary>
    public static void ShuffleBoard(TetraVexBoard board, RandomSource random)
    {
        int w = board.Width, h = board.Height, n = w * h;
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                int b = random.Range(x + y * w, n);
                board.Swap(new Vector2Int(x, y), new Vector2Int(b % w, b / w));
            }
        }
    }
}
