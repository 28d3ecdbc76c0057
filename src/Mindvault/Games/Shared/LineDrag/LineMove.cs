using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Shared;

/// <summary>One move of a line-sliding board: the row or column through a cell rotated one cell.</summary>
public readonly record struct LineMove(Vector2Int Cell, DIRECTION Dir)
{
    /// <summary>The move that takes this one back: the same line rotated the other way.</summary>
    public LineMove Reversed() => this with
    {
        Dir = Dir switch
        {
            DIRECTION.LEFT => DIRECTION.RIGHT,
            DIRECTION.RIGHT => DIRECTION.LEFT,
            DIRECTION.UP => DIRECTION.DOWN,
            DIRECTION.DOWN => DIRECTION.UP,
            _ => Dir,
        },
    };
}
