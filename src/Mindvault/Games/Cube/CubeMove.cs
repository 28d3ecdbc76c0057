using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>One move of Cube: the cube rolls to a cell of its row or column, in one roll however far it is, and lands there.</summary>
public sealed record CubeRoll(Vector2Int To);

/// <summary>
/// What a roll changed, for the view to show it and for the board to take it back: the cells the
/// cube rolled from and to, the face it landed on, and that face's and the tile's paint before
/// and after they exchanged it.
/// </summary>
public sealed record CubeLanding(Vector2Int From, Vector2Int To, int Face, int FaceBefore, int FaceAfter, int TileBefore, int TileAfter)
{
    /// <summary>Whether the landing moved paint between the face and the tile.</summary>
    public bool Exchanged => TileBefore != TileAfter;
}
