using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>
/// A Circuit board: which tile stands on each cell, each tile's track picture and rotation
/// value, the marks the connection check leaves on the tiles, and the tracks as they were laid.
/// Rows grow towards the board's local −z. Every move of a game is made by
/// <see cref="Apply(CircuitMove)"/>. Plain data: a copy is a board of its own, and two boards
/// are equal when they hold the same of all of that.
/// </summary>
public sealed class CircuitBoard : LineGrid, IEquatable<CircuitBoard>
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

    private CircuitBoard(CircuitBoard other) : base(other)
    {
        pictures = (int[])other.pictures.Clone();
        rotations = (int[])other.rotations.Clone();
        finded = (bool[])other.finded.Clone();
        opened = (bool[])other.opened.Clone();
        AllSequences = other.AllSequences.Select(track => (Vector2Int[])track.Clone()).ToArray();
    }

    public CircuitBoard Copy() => new(this);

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

    /// <summary>Makes a move: turns the tile, or slides the line (see <see cref="LineGrid.Apply"/>).</summary>
    public CircuitChange Apply(CircuitMove move)
    {
        switch (move)
        {
            case CircuitTurn turn:
                int from = RotationAt(turn.Cell);
                SetRotation(turn.Cell, from + turn.By);
                return new CircuitChange([], from);
            case CircuitSlide slide:
                return new CircuitChange(Apply(slide.Line), -1);
            default:
                throw new ArgumentException($"not a move of Circuit: {move}", nameof(move));
        }
    }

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

    public bool Equals(CircuitBoard? other) =>
        other != null && SameTilesAs(other)
        && pictures.SequenceEqual(other.pictures) && rotations.SequenceEqual(other.rotations)
        && finded.SequenceEqual(other.finded) && opened.SequenceEqual(other.opened)
        && AllSequences.Count == other.AllSequences.Count
        && AllSequences.Zip(other.AllSequences).All(pair => pair.First.SequenceEqual(pair.Second));

    public override bool Equals(object? obj) => Equals(obj as CircuitBoard);

    public override int GetHashCode() => HashCode.Combine(TilesHash(), rotations.Sum());
}
