using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// Deals a SwipePuzzle board: the faces of the game type, the mirrored halves of the mirror
/// types, then a scramble by random row and column rotations that leaves no tile on its cell and
/// no board that is won already.
/// </summary>
public static class SwipeDeal
{
    public const int shapeCount = 20, colorCount = 12;

    public static SwipeBoard Create(int fieldSize, int gameType)
    {
        var board = Deal(SwipeBoardSizes.For(fieldSize), gameType);
        Scramble(board, gameType);
        return board;
    }

    /// <summary>The scramble of a deal; a mirror board can be symmetric again with every tile moved, and is scrambled on.</summary>
    public static void Scramble(SwipeBoard board, int gameType) => board.ScrambleByLines(() => SwipeWin.IsWon(board, gameType));

    /// <summary>The solved deal, row by row from row 0: what every tile shows before the scramble.</summary>
    public static SwipeBoard Deal(Vector2Int size, int gameType)
    {
        var faces = new SwipeFace[size.x * size.y];
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                faces[x + size.x * y] = DealFace(new Vector2Int(x, y), size, gameType);
        if (GameSwipe.IsMirrorType(gameType))
            for (int y = 0; y < size.y; y++)
                for (int x = 0; x < size.x / 2; x++)
                    faces[size.x - 1 - x + size.x * y] = faces[x + size.x * y];
        return new SwipeBoard(size, faces);
    }

    /// <summary>The shape picture for a draw from [0, 20): the first ten pictures of each atlas row.</summary>
    public static int ShapeImage(int draw) => draw <= 9 ? draw : draw + 6;

    /// <summary>The piece of the picture shown by the tile that belongs at reading index <paramref name="index"/>; atlas rows count from the picture's bottom.</summary>
    public static int PieceImage(int index, Vector2Int size) => index % size.x + size.x * (size.y - 1 - index / size.x);

    private static SwipeFace DealFace(Vector2Int cell, Vector2Int size, int gameType)
    {
        int index = cell.x + size.x * cell.y;
        if (!GameSwipe.IsMirrorType(gameType)) return OrderedFace(index, size, gameType);
        int shape = ShapeImage(Rng.Range(0, shapeCount));
        if (gameType == (int)GameSwipe.GAMETYPE.SHAPES) return MirrorFace(gameType, shape);
        return MirrorFace(gameType, Rng.Range(0, colorCount));
    }

    private static SwipeFace OrderedFace(int index, Vector2Int size, int gameType)
    {
        int image = GameSwipe.IsPictureType(gameType) ? PieceImage(index, size) : index;
        return new SwipeFace(index, image, -1, (index + 1).ToString());
    }

    // A shape is known by its picture, a colour by its number.
    private static SwipeFace MirrorFace(int gameType, int id) =>
        gameType == (int)GameSwipe.GAMETYPE.SHAPES ? new SwipeFace(id, id, -1, "") : new SwipeFace(id, id, id, "");

    /// <summary>
    /// The solved deal of a type whose faces are these IDs, row by row (a saved board), or null
    /// when they are no deal of it: an ordered type numbers its tiles in reading order, a mirror
    /// type has a known shape or colour on every tile and mirrors its halves.
    /// </summary>
    public static SwipeBoard? FromIds(Vector2Int size, int gameType, IReadOnlyList<int> ids)
    {
        if (ids.Count != size.x * size.y) return null;
        var faces = new SwipeFace[ids.Count];
        bool mirror = GameSwipe.IsMirrorType(gameType);
        for (int i = 0; i < ids.Count; i++)
        {
            int id = ids[i];
            int x = i % size.x, row = i - x;
            bool known = !mirror ? id == i
                : gameType == (int)GameSwipe.GAMETYPE.SHAPES ? Enumerable.Range(0, shapeCount).Any(k => ShapeImage(k) == id)
                : id is >= 0 and < colorCount;
            if (!known || (mirror && ids[row + size.x - 1 - x] != id)) return null;
            faces[i] = mirror ? MirrorFace(gameType, id) : OrderedFace(i, size, gameType);
        }
        return new SwipeBoard(size, faces);
    }
}
