using System.Globalization;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Sequences;

/// <summary>
/// Lays a dealt Sequences board under "Board": one face-up numbered tile per cell, the tile of
/// cell (c, r) being the one of order c + columns·r, each put at once on the place the board gives
/// it. The tiles keep their cell and ID; only where they stand changes.
/// </summary>
public sealed class FillBoardSequences : FillBoardBase
{
    // A tile leaves a thin gap to its neighbours, so the board reads as tiles, not one slab.
    private const float TileShare = 0.94f;

    protected override void Awake()
    {
        SetBoardSizeMatrix(SequencesRules.FieldSizes);
        UseSlimTiles();
    }

    /// <summary>Lays the cells of a field size and the tiles of a board dealt for it, each on its place.</summary>
    public void Lay(SequencesBoard board, int fieldSize)
    {
        SetBoardSize(fieldSize);
        ShrinkTilesTo(TileShare);
        CreateCells();
        for (int r = 0; r < boardSize.y; r++)
            for (int c = 0; c < boardSize.x; c++)
            {
                var tile = CreateTile(new Vector2Int(c, r));
                if (tile == null) return;
                TileLayers.KeepAboveFace(tile);
                tile.ID = c + boardSize.x * r;
                SetUpTile(tile, board.Numbers[tile.ID]);
            }
        foreach (var tile in PlacedTiles)
        {
            var place = board.PlaceOf(tile.ID);
            tile.Transform.LocalPosition = GetTilePos(place.x, place.y);
            tile.Ypos = tile.Transform.LocalPosition.Y;
        }
    }

    private static void SetUpTile(TileController tile, int value)
    {
        tile.imageIndex = value;
        tile.isOpened = true;
        if (tile.ImageRenderer != null) tile.ImageRenderer.Enabled = false;
        var text = tile.TextLayer;
        if (text == null) return;
        text.Text = value.ToString(CultureInfo.InvariantCulture);
        text.AutoSize = false;
    }
}
