namespace Mindvault.Games.OneByOne;

/// <summary>What a tap on a tile means.</summary>
public enum TapVerdict
{
    /// <summary>The tile is out of play (not face up, or tapped right before): it only shakes.</summary>
    Blocked,
    Right,
    /// <summary>Any other tile: the game is lost.</summary>
    Wrong,
}

/// <summary>Judging a tap against the tile the game expects next.</summary>
public static class TapJudge
{
    /// <summary>A growing-chain tap is right when the tile came up as number <paramref name="currentExpression"/>.</summary>
    public static TapVerdict Fill(bool faceUp, bool found, int imageIndex, int currentExpression) =>
        !faceUp || found ? TapVerdict.Blocked
        : imageIndex == currentExpression ? TapVerdict.Right
        : TapVerdict.Wrong;

    /// <summary>A path tap is right when the tile (or cell) is the next one of the path.</summary>
    public static TapVerdict Snake<T>(bool faceUp, bool found, T tile, IReadOnlyList<T> sequence, int currentExpression) =>
        !faceUp || found ? TapVerdict.Blocked
        : currentExpression < sequence.Count && EqualityComparer<T>.Default.Equals(sequence[currentExpression], tile) ? TapVerdict.Right
        : TapVerdict.Wrong;
}
