using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>One move of a TetraVex game: the tile picked on <see cref="From"/> put on <see cref="To"/>, or a turn of the whole field.</summary>
public readonly record struct TetraVexMove(Vector2Int From, Vector2Int To, DIRECTION Turned)
{
    public static TetraVexMove Exchange(Vector2Int from, Vector2Int to) => new(from, to, DIRECTION.NONE);
    public static TetraVexMove Turn(DIRECTION direction) => new(default, default, direction);

    public bool IsTurn => Turned != DIRECTION.NONE;

    /// <summary>The move that undoes this one: the same two tiles jumping back, or the field turned the other way.</summary>
    public TetraVexMove Reversed => IsTurn ? Turn(Back(Turned)) : Exchange(To, From);

    private static DIRECTION Back(DIRECTION direction) => direction switch
    {
        DIRECTION.LEFT => DIRECTION.RIGHT,
        DIRECTION.RIGHT => DIRECTION.LEFT,
        DIRECTION.UP => DIRECTION.DOWN,
        _ => DIRECTION.UP,
    };
}

/// <summary>
/// What a move changed, for the tiles to show it: the exchanges of two cells in the order they
/// were made, and for a turn of the field the cells each wrapping piece came from and went to.
/// </summary>
public sealed record TetraVexChange(IReadOnlyList<(Vector2Int a, Vector2Int b)> Exchanges, IReadOnlyList<(Vector2Int from, Vector2Int to)> Wraps);
