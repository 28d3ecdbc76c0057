using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>
/// One tap that moved tiles, told by the hole: it stood on <see cref="From"/> and ends on
/// <see cref="To"/>, the cell tapped. A tap on the cell the hole left takes it back.
/// </summary>
public readonly record struct TakenHoleMove(Vector2Int From, Vector2Int To)
{
    /// <summary>The tap that undoes this one: its tiles travel back the way they came, in reverse order.</summary>
    public TakenHoleMove Reversed => new(To, From);
}
