using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>
/// The cube on a Cube board as plain data: the cell it stands on, which of its six faces looks
/// each way, and the paint each face carries (0 blank). Faces and ways share their numbers: a
/// face is named by the way it looks before the cube first turns. The ways are those of the board
/// the cube stands on: front down the rows, left toward column 0, right away from it, top up,
/// down onto the board, back up the rows.
/// </summary>
public sealed class CubeDie : IEquatable<CubeDie>
{
    public const int Front = 0, Left = 1, Right = 2, Top = 3, Down = 4, Back = 5, FaceCount = 6;
    private static readonly int[] Opposite = [Back, Right, Left, Down, Top, Front];

    // The face looking each way, by way; the paint of each face, by face.
    private readonly int[] faceAt = [Front, Left, Right, Top, Down, Back];
    private readonly int[] paint = new int[FaceCount];

    /// <summary>An unturned cube with blank faces on <paramref name="cell"/>.</summary>
    public CubeDie(Vector2Int cell) => Cell = cell;

    private CubeDie(CubeDie other)
    {
        Cell = other.Cell;
        faceAt = (int[])other.faceAt.Clone();
        paint = (int[])other.paint.Clone();
    }

    public CubeDie Copy() => new(this);

    public Vector2Int Cell { get; private set; }

    /// <summary>The face lying on the board.</summary>
    public int BottomFace => faceAt[Down];

    public int FaceLooking(int way) => faceAt[way];

    public int WayOf(int face) => Array.IndexOf(faceAt, face);

    /// <summary>The paint a face carries.</summary>
    public int this[int face]
    {
        get => paint[face];
        set => paint[face] = value;
    }

    public int PaintedFaces => paint.Count(p => p > 0);

    /// <summary>
    /// Goes to <paramref name="to"/> in one roll, tipped a quarter turn toward it however far it
    /// goes: the face that looked that way comes down. A cell in another row and column is reached
    /// by a turn across the columns, then one along the rows.
    /// </summary>
    public void RollTo(Vector2Int to)
    {
        int dx = System.Math.Sign(to.x - Cell.x), dy = System.Math.Sign(to.y - Cell.y);
        if (dx != 0) TipToward(dx > 0 ? Right : Left);
        if (dy != 0) TipToward(dy > 0 ? Front : Back);
        Cell = to;
    }

    // The face toward the roll goes down, the bottom one to the far side, that one up, the top one toward the roll.
    private void TipToward(int way)
    {
        int far = Opposite[way];
        (faceAt[Down], faceAt[far], faceAt[Top], faceAt[way]) = (faceAt[way], faceAt[Down], faceAt[far], faceAt[Top]);
    }

    /// <summary>The face looking each way, by way, as <see cref="From"/> reads it.</summary>
    public int[] FacesByWay() => (int[])faceAt.Clone();

    /// <summary>The paint of each face, by face, as <see cref="From"/> reads it.</summary>
    public int[] PaintByFace() => (int[])paint.Clone();

    /// <summary>
    /// A cube read back from <see cref="FacesByWay"/> and <see cref="PaintByFace"/>; null when the
    /// faces are not turned as rolling can turn a cube, or a paint is below 0.
    /// </summary>
    public static CubeDie? From(Vector2Int cell, IReadOnlyList<int> facesByWay, IReadOnlyList<int> paintByFace)
    {
        if (facesByWay.Count != FaceCount || paintByFace.Count != FaceCount || paintByFace.Any(p => p < 0)
            || !Turns.Value.Contains(string.Concat(facesByWay))) return null;
        var die = new CubeDie(cell);
        for (int i = 0; i < FaceCount; i++)
        {
            die.faceAt[i] = facesByWay[i];
            die.paint[i] = paintByFace[i];
        }
        return die;
    }

    // The 24 ways a cube can stand, each as the faces by way: all that rolls reach from the unturned cube.
    private static readonly Lazy<HashSet<string>> Turns = new(() =>
    {
        var seen = new HashSet<string>();
        var open = new Queue<CubeDie>([new CubeDie(new Vector2Int(0, 0))]);
        while (open.TryDequeue(out var die))
        {
            if (!seen.Add(string.Concat(die.faceAt))) continue;
            foreach (int way in new[] { Front, Left })
            {
                var next = die.Copy();
                next.TipToward(way);
                open.Enqueue(next);
            }
        }
        return seen;
    });

    public bool Equals(CubeDie? other) =>
        other != null && Cell == other.Cell && faceAt.SequenceEqual(other.faceAt) && paint.SequenceEqual(other.paint);

    public override bool Equals(object? obj) => Equals(obj as CubeDie);

    public override int GetHashCode() => HashCode.Combine(Cell, BottomFace, PaintedFaces);
}
