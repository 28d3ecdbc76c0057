using System.Globalization;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using static Mindvault.Games.Sequences.GameSequences;

namespace Mindvault.Games.Sequences;

/// <summary>
/// Lays the Sequences board under "Board": one face-up numbered tile per cell, the number of the
/// tile of cell (c, r) being the (c + columns·r)-th of the sequence, then every tile moved to a
/// random other place. The tiles keep their cell and ID; only where they stand changes.
/// </summary>
public sealed class FillBoardSequences : FillBoardBase
{
    /// <summary>The numbers in the order in which they must be found.</summary>
    public sealed record Sequence(int[] data);

    // A tile leaves a thin gap to its neighbours, so the board reads as tiles, not one slab.
    private const float TileShare = 0.94f;

    public Sequence sequence = new([]);

    public static GAMETYPE GameType => (GAMETYPE)DB.Game_Type;
    public static SEQUENCEMODE Mode => (SEQUENCEMODE)DB.Game_Mode;
    public static SEQUENCETYPE Type => (SEQUENCETYPE)DB.Game_Variation;

    protected override void Awake()
    {
        SetBoardSizeMatrix(SequencesRules.FieldSizes);
        UseSlimTiles();
    }

    public void Fill()
    {
        SetBoardSize(DB.Field_Size);
        ShrinkTilesTo(TileShare);
        CreateCells();
        int n = boardSize.x * boardSize.y;
        sequence = new Sequence(SequencesRules.Sequence(n, Type, Mode, Rng.Current));
        for (int r = 0; r < boardSize.y; r++)
            for (int c = 0; c < boardSize.x; c++)
            {
                var tile = CreateTile(new Vector2Int(c, r));
                if (tile == null) return;
                TileLayers.KeepAboveFace(tile);
                tile.ID = c + boardSize.x * r;
                SetUpTile(tile, sequence.data[tile.ID]);
            }
        ShuffleBoard();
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

    /// <summary>Moves each tile at once onto the cell its place in a shuffled order names.</summary>
    private void ShuffleBoard()
    {
        var places = SequencesRules.Places(boardSize.x * boardSize.y);
        foreach (var tile in allTiles)
        {
            if (tile == null) continue;
            int place = places[tile.ID];
            tile.Transform.LocalPosition = GetTilePos(place % boardSize.x, place / boardSize.x);
            tile.Ypos = tile.Transform.LocalPosition.Y;
        }
    }
}
