using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// Lays a list of dominoes on a grid by a random greedy tiling: row by row, each empty cell takes
/// the next domino, reaching right or to the next row. The laid values are one solution.
/// </summary>
public static class DominoesTiling
{
    public const int MaxAttempts = 1001;
    public const int Empty = -1;

    /// <summary>Fresh shuffles tried when every attempt on one shuffle fails.</summary>
    public const int MaxShuffles = 10;

    /// <summary>
    /// Shuffles the set and lays it: attempts repeat on the same shuffled list; should every one
    /// fail, the list is shuffled again. Should even that never succeed, the dominoes are laid flat
    /// along the rows, which every board of an even column count takes, so a board is always whole.
    /// </summary>
    public static (int[,] values, Vector2Int[,] partners) Generate(Vector2Int size, RandomSource random, int maxAttempts = MaxAttempts)
    {
        var set = Domino.GenerateDominoes(size.x, size.y);
        for (int shuffle = 0; shuffle < MaxShuffles; shuffle++)
        {
            Domino.Shuffle(ref set);
            if (Lay(set, size, random, maxAttempts) is { } laid) return laid;
            Log.Error("Can't align dominoes to board matrix");
        }
        return AlongTheRows(set, size);
    }

    /// <summary>The values on every cell and each cell's partner; null when every attempt fails.</summary>
    public static (int[,] values, Vector2Int[,] partners)? Lay(IReadOnlyList<Domino> dominoes, Vector2Int size, RandomSource random,
        int maxAttempts = MaxAttempts)
    {
        for (int attempt = 0; attempt < maxAttempts; attempt++)
            if (TryAlignGeneratedDominoesToBoard(dominoes, size, random) is { } laid) return laid;
        return null;
    }

    /// <summary>One greedy attempt; null when some domino finds no empty neighbour.</summary>
    public static (int[,] values, Vector2Int[,] partners)? TryAlignGeneratedDominoesToBoard(
        IReadOnlyList<Domino> dominoes, Vector2Int size, RandomSource random)
    {
        var (values, partners) = EmptyGrid(size);
        int next = 0;
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
            {
                if (values[x, y] != Empty) continue;
                if (next >= dominoes.Count) return null;
                var right = new Vector2Int(x + 1, y);
                var down = new Vector2Int(x, y + 1);
                var first = random.Value > 0.5f ? right : down;
                var other = first == right ? down : right;
                var to = IsFree(values, size, first) ? first : other;
                if (!IsFree(values, size, to)) return null;
                Place(values, partners, new Vector2Int(x, y), to, dominoes[next++]);
            }
        return (values, partners);
    }

    private static (int[,] values, Vector2Int[,] partners) AlongTheRows(IReadOnlyList<Domino> dominoes, Vector2Int size)
    {
        var (values, partners) = EmptyGrid(size);
        int next = 0;
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x + 1 < size.x; x += 2)
                Place(values, partners, new Vector2Int(x, y), new Vector2Int(x + 1, y), dominoes[next++ % dominoes.Count]);
        return (values, partners);
    }

    private static (int[,], Vector2Int[,]) EmptyGrid(Vector2Int size)
    {
        var values = new int[size.x, size.y];
        var partners = new Vector2Int[size.x, size.y];
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
            {
                values[x, y] = Empty;
                partners[x, y] = DominoesPairing.EmptyVectorForConnectsBind;
            }
        return (values, partners);
    }

    private static bool IsFree(int[,] values, Vector2Int size, Vector2Int cell) =>
        cell.x >= 0 && cell.y >= 0 && cell.x < size.x && cell.y < size.y && values[cell.x, cell.y] == Empty;

    private static void Place(int[,] values, Vector2Int[,] partners, Vector2Int a, Vector2Int b, Domino domino)
    {
        values[a.x, a.y] = domino.firstNum;
        values[b.x, b.y] = domino.secondNum;
        partners[a.x, a.y] = b;
        partners[b.x, b.y] = a;
    }
}
