using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// A dealt Dominoes board: the values to pair (a shuffled greedy tiling of distinct dominoes),
/// the dominoes that tiling laid (one way to win), and which of the 20 pictures stands for each
/// value in the picture look.
/// </summary>
public sealed record DominoesDeal(DominoesPairing Board, Vector2Int[,] LaidPartners, int[] PictureOfValue)
{
    public const int Pictures = 20;

    /// <summary>Deals a board of a size from the random source, the tiling first and then the pictures.</summary>
    public static DominoesDeal Deal(Vector2Int size, RandomSource random)
    {
        var (values, partners) = DominoesTiling.Generate(size, random);
        var pictures = Enumerable.Range(0, Pictures).ToArray();
        Service.shuffle(pictures);
        return new DominoesDeal(new DominoesPairing(values), partners, pictures);
    }

    /// <summary>What a value shows: itself as a number, or its picture.</summary>
    public int Face(int value, bool numbers) => numbers ? value : PictureOfValue[value % PictureOfValue.Length];
}
