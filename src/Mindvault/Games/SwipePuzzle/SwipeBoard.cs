using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// Which dealt tile stands on each cell of a SwipePuzzle board, and what each dealt tile shows.
/// A tile is known by the cell it was dealt to (x + columns × y); rotations move tiles, never faces.
/// </summary>
public sealed class SwipeBoard
{
    private readonly int[,] dealtOn;
    private readonly SwipeFace[] faces;

    public SwipeBoard(Vector2Int size, SwipeFace[] faces)
    {
        this.size = size;
        this.faces = faces;
        dealtOn = new int[size.x, size.y];
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                dealtOn[x, y] = DealtIndex(new Vector2Int(x, y));
    }

    public Vector2Int size { get; }

    public int DealtIndex(Vector2Int cell) => cell.x + size.x * cell.y;

    public Vector2Int DealtCell(int dealt) => new(dealt % size.x, dealt / size.x);

    /// <summary>The dealt tile now standing on a cell.</summary>
    public int DealtAt(Vector2Int cell) => dealtOn[cell.x, cell.y];

    public SwipeFace FaceAt(Vector2Int cell) => faces[DealtAt(cell)];

    public SwipeFace FaceOf(int dealt) => faces[dealt];

    public int IdAt(Vector2Int cell) => FaceAt(cell).ID;

    /// <summary>Rotates the line through a cell by one cell (see <see cref="LineRotation"/>).</summary>
    public void Rotate(Vector2Int cell, DIRECTION dir)
    {
        foreach (var (a, b) in LineRotation.Exchanges(size, cell, dir, TileAlign.UPTODOWN))
            (dealtOn[a.x, a.y], dealtOn[b.x, b.y]) = (dealtOn[b.x, b.y], dealtOn[a.x, a.y]);
    }

    /// <summary>Whether some tile still stands on the cell it was dealt to.</summary>
    public bool AnyTileOnItsDealtCell()
    {
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                if (dealtOn[x, y] == DealtIndex(new Vector2Int(x, y))) return true;
        return false;
    }
}
