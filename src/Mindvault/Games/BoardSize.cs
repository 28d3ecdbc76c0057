using Mindvault.Platform;

namespace Mindvault.Games;

/// <summary>One board of a game's field-size row: columns × rows, and the label of its button.</summary>
public sealed record BoardSize(Vector2Int Cells, string Label)
{
    public BoardSize(int columns, int rows) : this(new Vector2Int(columns, rows), $"{columns}×{rows}") { }

    /// <summary>The sizes of a board-size table, each labelled "columns×rows".</summary>
    public static BoardSize[] Of(IEnumerable<Vector2Int> cells) => cells.Select(c => new BoardSize(c.x, c.y)).ToArray();
}
