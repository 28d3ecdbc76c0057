using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// A SwipePuzzle board: which dealt tile stands on each cell, and what each dealt tile shows.
/// Moves rotate lines (<see cref="LineGrid.Apply"/>) and move tiles, never faces. Plain data: a
/// copy is a board of its own, and two boards are equal when every cell shows the same tile.
/// </summary>
public sealed class SwipeBoard : LineGrid, IEquatable<SwipeBoard>
{
    private readonly SwipeFace[] faces;

    public SwipeBoard(Vector2Int size, SwipeFace[] faces) : base(size, TileAlign.UPTODOWN) => this.faces = faces;

    private SwipeBoard(SwipeBoard other) : base(other) => faces = (SwipeFace[])other.faces.Clone();

    public SwipeBoard Copy() => new(this);

    public SwipeFace FaceAt(Vector2Int cell) => faces[DealtAt(cell)];

    public SwipeFace FaceOf(int dealt) => faces[dealt];

    public int IdAt(Vector2Int cell) => FaceAt(cell).ID;

    public bool Equals(SwipeBoard? other) => other != null && SameTilesAs(other) && faces.SequenceEqual(other.faces);

    public override bool Equals(object? obj) => Equals(obj as SwipeBoard);

    public override int GetHashCode() => TilesHash();
}
