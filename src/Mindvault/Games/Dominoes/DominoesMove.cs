using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// One tap that changed the dominoes: the tile tapped, the side it pointed at, and the partners
/// the tile and its neighbour had before, so that the tap can be taken back exactly.
/// </summary>
public readonly record struct DominoesMove(Vector2Int Cell, Vector2Int Side, Vector2Int CellWas, Vector2Int ToWas)
{
    /// <summary>The neighbour the tap pointed at.</summary>
    public Vector2Int To => new(Cell.x + Side.x, Cell.y + Side.y);
}
