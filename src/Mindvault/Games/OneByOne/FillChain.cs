namespace Mindvault.Games.OneByOne;

/// <summary>
/// The next chain of a growing-chain game: which tiles (by the order in which they come up)
/// appear, and when. Chains grow by one tile each; the first tile stands on the board from the
/// start, so the chains are 1, 2, 3, … tiles and the last one is cut at the tile count.
/// </summary>
public readonly record struct FillChain(int NextTileChain, int HawmayAddToChain, int First, int Last)
{
    /// <summary>True when every tile shown so far has been tapped, so a new chain is due.</summary>
    public static bool IsDue(int nextTileChain, int currentExpression) => nextTileChain < currentExpression;

    /// <summary>The chain that follows once the tiles shown so far are all tapped.</summary>
    public static FillChain Next(int nextTileChain, int currentExpression, int hawmayAddToChain, int tileCount)
    {
        int n = hawmayAddToChain;
        int last = nextTileChain + n + 1;
        return new FillChain(last, n + 1, currentExpression, System.Math.Min(last, tileCount - 1));
    }

    public int Count => System.Math.Max(0, Last - First + 1);

    /// <summary>Seconds after the last right tap at which tile <paramref name="index"/> of the chain comes up.</summary>
    public float ShowDelay(int index) => (index - First) / 1.1f + 1f;

    /// <summary>Taps stay blocked until the last tile of the chain is up.</summary>
    public float BlockSeconds => ShowDelay(Last);
}
