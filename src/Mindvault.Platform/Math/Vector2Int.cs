namespace Mindvault.Platform;

/// <summary>An integer pair; boards address cells as (column, row) with it.</summary>
public record struct Vector2Int
{
    public int x;
    public int y;

    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static readonly Vector2Int Zero = new(0, 0);

    public override readonly string ToString() => $"({x}, {y})";
}
