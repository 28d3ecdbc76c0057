using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Doubling;

/// <summary>
/// What one step of a turn changed, in the order the view shows it: the slides of a move, the
/// merges of a pass (<see cref="Pass"/> is its direction, <see cref="DIRECTION.NONE"/> for a
/// step that ran none), the heights refreshed, the new tiles. The next step waits
/// <see cref="Wait"/> seconds for the slides; a step that <see cref="Joins"/> the next comes in
/// the same frame as it.
/// </summary>
public sealed record DoublingStep
{
    public DIRECTION Pass { get; init; } = DIRECTION.NONE;
    public IReadOnlyList<TileSlide> Slides { get; init; } = [];
    public IReadOnlyList<TileMerge> Merges { get; init; } = [];
    public IReadOnlyList<Vector2Int> Spawned { get; init; } = [];
    public float Wait { get; init; }

    /// <summary>Every tile takes the height of its rank a second later.</summary>
    public bool Heights { get; init; }

    /// <summary>The batch ran out of room: the game is over once this step is shown.</summary>
    public bool BoardFull { get; init; }

    public bool Joins { get; init; }

    /// <summary>The step is shown played backwards: its new tiles go, its merged tiles split, its tiles slide back.</summary>
    public bool Back { get; init; }

    /// <summary>The values the merges of this step add to the score.</summary>
    public int Points => Merges.Sum(m => m.Points);
}

/// <summary>A swipe played on the board, as the steps the view shows one after another.</summary>
public sealed record DoublingTurn(DIRECTION Swipe, IReadOnlyList<DoublingStep> Steps)
{
    public int Points => Steps.Sum(s => s.Points);
    public bool BoardFull => Steps.Count > 0 && Steps[^1].BoardFull;
    public IEnumerable<TileSlide> Slides => Steps.SelectMany(s => s.Slides);
    public IEnumerable<TileMerge> Merges => Steps.SelectMany(s => s.Merges);
    public IEnumerable<Vector2Int> Spawned => Steps.SelectMany(s => s.Spawned);

    /// <summary>
    /// The turn played backwards, for taking it back: its steps from the last, each shown
    /// <see cref="DoublingStep.Back"/> and given at least the settle of a move before the next, the
    /// heights refreshed after the last.
    /// </summary>
    public DoublingTurn Backwards()
    {
        var steps = Steps.Reverse().Select(s => new DoublingStep
        {
            Slides = s.Slides, Merges = s.Merges, Spawned = s.Spawned, Back = true,
            Wait = Math.Max(s.Wait, DoublingBoard.MoveSettle),
        }).ToList();
        if (steps.Count > 0) steps[^1] = steps[^1] with { Heights = true };
        return new DoublingTurn(Swipe, steps);
    }
}
