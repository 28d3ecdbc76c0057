using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>
/// A Circuit board: which tile stands on each cell, each tile's track picture and rotation
/// value, the marks the connection check leaves on the tiles, and the tracks as they were laid.
/// Rows grow towards the board's local −z.
/// </summary>
public sealed class CircuitBoard : LineGrid
{
    private readonly int[] pictures, rotations;
    private readonly bool[] finded, opened;

    public CircuitBoard(Vector2Int size) : base(size, TileAlign.DOWNTOUP)
    {
        int count = size.x * size.y;
        pictures = Enumerable.Repeat(CircuitPieces.blankPicture, count).ToArray();
        rotations = new int[count];
        finded = new bool[count];
        opened = new bool[count];
    }

    /// <summary>The tracks in the order they were laid; empty when none could be laid.</summary>
    public IReadOnlyList<Vector2Int[]> AllSequences { get; set; } = [];

    public int PictureAt(Vector2Int cell) => pictures[DealtAt(cell)];
    public int RotationAt(Vector2Int cell) => rotations[DealtAt(cell)];
    public int PictureOf(int tile) => pictures[tile];
    public int RotationOf(int tile) => rotations[tile];

    public void SetPiece(Vector2Int cell, int picture, int rotation)
    {
        pictures[DealtAt(cell)] = picture;
        rotations[DealtAt(cell)] = CircuitPieces.Mod4(rotation);
    }

    public void SetRotation(Vector2Int cell, int rotation) => rotations[DealtAt(cell)] = CircuitPieces.Mod4(rotation);

    /// <summary>The quarter turn a tap gives: the rotation value grows by one.</summary>
    public void Turn(Vector2Int cell) => SetRotation(cell, RotationAt(cell) + 1);

    public bool IsFinded(Vector2Int cell) => finded[DealtAt(cell)];
    public void MarkFinded(Vector2Int cell, bool value) => finded[DealtAt(cell)] = value;
    public bool IsOpened(Vector2Int cell) => opened[DealtAt(cell)];
    public void MarkOpened(Vector2Int cell, bool value) => opened[DealtAt(cell)] = value;

    /// <summary>Takes every mark of the connection check away, as on a board just dealt.</summary>
    public void ClearMarks()
    {
        Array.Clear(finded);
        Array.Clear(opened);
    }

    public bool OnBoard(Vector2Int cell) => CircuitTracks.OnBoard(size, cell);
}
