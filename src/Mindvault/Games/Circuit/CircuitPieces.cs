using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>The track pictures, by their index in the track atlas.</summary>
public enum TILECONTACTTYPE
{
    INOUT = 0,
    LINECONTACT = 1,
    CORNERCONTACT = 2,
    BRIDGE = 3,
    TCONTACT = 4,
    LINENORMAL = 9,
    CORNERNORMAL = 10,
    CORNERTWO = 11,
    T = 12,
}

/// <summary>How a track passes a middle cell.</summary>
public enum CONTACTTYPE { INOUT = 0, STRAIT = 1, CORNER = 2, NONE = 3 }

/// <summary>
/// The track pieces and their openings, in board-cell directions (+x towards the next column,
/// +y towards the next row), by rotation value: the quarter turns of a piece, 0 to 3. One
/// quarter turn carries +x to −y, −y to −x, −x to +y and +y to +x.
/// </summary>
public static class CircuitPieces
{
    /// <summary>The picture every tile shows until its track is drawn.</summary>
    public const int blankPicture = 15;

    private static readonly Vector2Int PlusX = new(1, 0), MinusX = new(-1, 0), PlusY = new(0, 1), MinusY = new(0, -1);
    // The openings at rotation 0; each quarter turn moves every one on along this ring.
    private static readonly Vector2Int[] Ring = [PlusX, MinusY, MinusX, PlusY];

    public static bool IsEnd(int picture) => picture == (int)TILECONTACTTYPE.INOUT;
    public static bool IsStraight(int picture) => picture is (int)TILECONTACTTYPE.LINECONTACT or (int)TILECONTACTTYPE.LINENORMAL;
    public static bool IsCorner(int picture) => picture is (int)TILECONTACTTYPE.CORNERCONTACT or (int)TILECONTACTTYPE.CORNERNORMAL;

    /// <summary>The sides a piece opens to; none for a picture that is no end, straight or corner.</summary>
    public static IReadOnlyList<Vector2Int> Openings(int picture, int rotation)
    {
        Vector2Int[] atZero = IsEnd(picture) ? [PlusX]
            : IsStraight(picture) ? [MinusX, PlusX]
            : IsCorner(picture) ? [MinusX, PlusY]
            : [];
        return atZero.Select(side => Turn(side, rotation)).ToArray();
    }

    public static bool Opens(int picture, int rotation, Vector2Int side) => Openings(picture, rotation).Contains(side);

    /// <summary>A side turned by some quarter turns.</summary>
    public static Vector2Int Turn(Vector2Int side, int quarterTurns) =>
        Ring[(Array.IndexOf(Ring, side) + Mod4(quarterTurns)) % 4];

    public static int Mod4(int value) => ((value % 4) + 4) % 4;

    /// <summary>The rotation of an end or a straight whose opening faces <paramref name="to"/>.</summary>
    public static int GetContactRightRotate(Vector2Int cur, Vector2Int to) =>
        cur.y < to.y ? 3 : cur.y > to.y ? 1 : cur.x > to.x ? 2 : 0;

    /// <summary>The rotation of a corner that opens towards both <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static int GetCornerRightRotate(Vector2Int cur, Vector2Int from, Vector2Int to)
    {
        var f = new Vector2Int(cur.x - from.x, cur.y - from.y);
        var g = new Vector2Int(cur.x - to.x, cur.y - to.y);
        return ((f.x, f.y), (g.x, g.y)) switch
        {
            ((0, -1), (-1, 0)) or ((-1, 0), (0, -1)) => 1,
            ((-1, 0), (0, 1)) or ((0, 1), (-1, 0)) => 2,
            ((1, 0), (0, 1)) or ((0, 1), (1, 0)) => 3,
            _ => 0,
        };
    }

    /// <summary>Straight when the three cells share a column or a row, else a corner.</summary>
    public static CONTACTTYPE GetContactType(Vector2Int from, Vector2Int cur, Vector2Int to) =>
        (from.x == cur.x && cur.x == to.x) || (from.y == cur.y && cur.y == to.y) ? CONTACTTYPE.STRAIT : CONTACTTYPE.CORNER;
}
