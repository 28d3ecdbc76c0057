using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>One move of Circuit, as the game type allows it: a quarter turn of a tile, or a line slid one cell.</summary>
public abstract record CircuitMove
{
    /// <summary>The move that takes this one back: the tile turned the other way, or the line slid back.</summary>
    public abstract CircuitMove Reversed();
}

/// <summary>
/// The tile on a cell turned a quarter turn: its rotation value grows by one. A turn taken back
/// goes the other way (<see cref="By"/> −1), never three quarters on.
/// </summary>
public sealed record CircuitTurn(Vector2Int Cell, int By = 1) : CircuitMove
{
    public override CircuitMove Reversed() => this with { By = -By };
}

/// <summary>The row or column through a cell rotated one cell.</summary>
public sealed record CircuitSlide(LineMove Line) : CircuitMove
{
    public override CircuitMove Reversed() => new CircuitSlide(Line.Reversed());
}

/// <summary>
/// What a move changed, for the tiles to show it: the exchanges of neighbours a slide made (none
/// for a turn), and the rotation value a turned tile had before (−1 for a slide).
/// </summary>
public sealed record CircuitChange(IReadOnlyList<(Vector2Int a, Vector2Int b)> Exchanges, int TurnedFrom);
