using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>A player's tap on a cell, in the game type the board is played in.</summary>
public readonly record struct TakenTap(Vector2Int Cell, GameTaken.GAMETYPE Type);

/// <summary>One tile travelling from its cell into the neighbouring hole (or, in a swap, any hole).</summary>
public readonly record struct TileStep(Vector2Int from, Vector2Int to);

public enum TakenTapOutcome
{
    /// <summary>Tiles moved; the steps say which, in the order they travel.</summary>
    Moved,
    /// <summary>A tile off the hole's row and column: it shakes and stays.</summary>
    Blocked,
    /// <summary>Not a tile: the hole itself or a cell outside the board.</summary>
    Ignored,
}

/// <summary>What one tap did. A blocked tap still costs the player a move; an ignored one does not.</summary>
public sealed record TakenTapResult(TakenTapOutcome outcome, IReadOnlyList<TileStep> steps)
{
    public static readonly TakenTapResult Blocked = new(TakenTapOutcome.Blocked, []);
    public static readonly TakenTapResult Ignored = new(TakenTapOutcome.Ignored, []);

    public bool Counts => outcome != TakenTapOutcome.Ignored;
}
