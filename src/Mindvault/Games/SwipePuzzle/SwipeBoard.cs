using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// A SwipePuzzle board: which dealt tile stands on each cell, and what each dealt tile shows.
/// Rotations move tiles, never faces.
/// </summary>
public sealed class SwipeBoard : LineGrid
{
    private readonly SwipeFace[] faces;

    public SwipeBoard(Vector2Int size, SwipeFace[] faces) : base(size, TileAlign.UPTODOWN) => this.faces = faces;

    public SwipeFace FaceAt(Vector2Int cell) => faces[DealtAt(cell)];

    public SwipeFace FaceOf(int dealt) => faces[dealt];

    public int IdAt(Vector2Int cell) => FaceAt(cell).ID;
}
