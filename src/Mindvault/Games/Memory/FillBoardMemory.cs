using System.Globalization;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Games.Memory;

/// <summary>
/// Deals a Memory board for the current options: the sets in play, their shuffled layout, the
/// bombs, and one face-up tile and one background cell per cell. The search board's last row
/// (the sample row) is dealt face down.
/// </summary>
public class FillBoardMemory : FillBoardBase
{
    public const int BOMB_IMAGEINDEX = MemoryDeal.BombValue;

    private const int AtlasColumns = 16;
    private const float OpenColorSeconds = 0.1f;
    private static readonly Vector2 PictureSize = new(1f / AtlasColumns, 0.5f);
    private static readonly Color SampleRowColor = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>The number of value sets in play on the current board.</summary>
    public int totalImgSets = MemoryDeal.PictureSets;

    /// <summary>The colours of the colour look; colour k and colour k + half form one set.</summary>
    public Color[] tileColors = MemoryPalette.Colors.ToArray();

    /// <summary>The picture atlas the tiles show, set with the scene; without one the template's own stays.</summary>
    public Texture2D? pictureAtlas;

    public FillBoardMemory()
    {
        boardSizesMatrix = MemoryDeal.BoardSizes.ToArray();
        tilelocalPositionY = 1.3f;
        tilelocalScaleY = 2f;
        // Column 0 and row 0 lie at the positive ends of the board.
        tilesOnBoardAligin = TileAlign.DOWNTOUP;
    }

    /// <summary>Builds the board for the options in the store.</summary>
    public void Fill() => Fill(MemoryBoardSettings.FromStore());

    public void Fill(MemoryBoardSettings settings)
    {
        TakeTemplateHeight();
        SetBoardSize(settings.FieldSize);
        if (objBoard == null || allTiles.Length == 0) return;
        var palette = PaletteFor(settings);
        var sets = MemoryDeal.SetsFor(settings.Look, settings.Type, boardSize, palette.Length);
        totalImgSets = sets.Count;
        var order = MemoryDeal.SetOrder(sets, KeepsBombValueFree(settings));
        var values = MemoryDeal.Deal(settings.Type, settings.Bombs, boardSize, order, sets.VariantOffset);
        for (int r = 0; r < boardSize.y; r++)
            for (int c = 0; c < boardSize.x; c++)
                PlaceTile(new Vector2Int(c, r), values[c + r * boardSize.x], settings, sets, palette);
    }

    /// <summary>Turns a tile into a bomb: the bomb picture shows, whatever the look, and the text goes.</summary>
    public void ChangeTileToBomb(Vector2Int bPos)
    {
        var tile = Tile(bPos);
        if (tile == null) return;
        tile.SetImage(BOMB_IMAGEINDEX);
        tile.ImageRenderer?.GameObject.SetActive(true);
        if (tile.TextLayer != null) tile.TextLayer.Text = "";
    }

    /// <summary>
    /// Colour boards draw one colour per value, and with bombs the colour at the bomb value is
    /// left out; a palette too short for the board gives way to the built-in one.
    /// </summary>
    private Color[] PaletteFor(MemoryBoardSettings settings)
    {
        if (settings.Look != TILETYPE.COLORS || HasEnoughColors(tileColors, settings)) return tileColors;
        Log.Warning($"{tileColors.Length} tile colours are too few for this board; using the built-in palette");
        return MemoryPalette.Colors.ToArray();
    }

    private bool HasEnoughColors(Color[] palette, MemoryBoardSettings settings)
    {
        var sets = MemoryDeal.SetsFor(settings.Look, settings.Type, boardSize, palette.Length);
        int usable = Enumerable.Range(0, sets.Count).Count(k => !KeepsBombValueFree(settings) || !sets.Contains(k, BOMB_IMAGEINDEX));
        return usable >= MemoryDeal.SetsNeeded(settings.Type, boardSize);
    }

    // A colour tile of the bomb value would be taken for a bomb; pictures and numbers keep theirs.
    private static bool KeepsBombValueFree(MemoryBoardSettings settings) =>
        settings.Look == TILETYPE.COLORS && settings.Bombs;

    private void PlaceTile(Vector2Int cell, int value, MemoryBoardSettings settings, MemorySets sets, Color[] palette)
    {
        var tile = CreateTile(cell);
        if (tile == null) return;
        CreateCell(cell, CloseCellShrink);
        foreach (var layer in tile.Transform.Children) layer.LocalEulerAngles = MemoryScene.TileLayerAngles;

        tile.SetTexture(pictureAtlas, PictureSize, sets.VariantOffset);
        tile.SetImage(value);

        bool sampleRow = settings.Type == GAMETYPE.SEARCH && cell.y == boardSize.y - 1;
        if (sampleRow)
        {
            tile.Transform.LocalRotation = Angles.Euler(180f, 0f, 0f);
            tile.SetColor(SampleRowColor, 0f);
            tile.defaultTileColor = SampleRowColor;
        }
        else
        {
            tile.Transform.LocalRotation = Quaternion.Identity;
            tile.isOpened = true;
        }

        if (settings.Look != TILETYPE.IMAGES) tile.ImageRenderer?.GameObject.SetActive(false);
        ShowNumber(tile, settings.Look == TILETYPE.NUMBERS ? value : null);

        bool bomb = value == BOMB_IMAGEINDEX && settings.Bombs;
        if (bomb) ChangeTileToBomb(cell);
        if (settings.Look != TILETYPE.COLORS) return;
        if (bomb)
        {
            // The bomb picture lives in the 16-wide atlas, whatever the set count of the colours.
            tile.SetTexture(null, PictureSize, AtlasColumns);
            tile.SetImage(BOMB_IMAGEINDEX);
            return;
        }
        if (value < 0 || value >= palette.Length) return;
        tile.tileOpenColor = palette[value];
        if (!sampleRow) tile.SetColor(palette[value], OpenColorSeconds);
        // On the face only: a closed tile turns it away with the colour.
        TileSymbols.Mark(tile, value, palette[value]);
    }

    private static void ShowNumber(TileController tile, int? value)
    {
        if (tile.TextLayer == null) return;
        tile.TextLayer.Enabled = value.HasValue;
        if (value.HasValue) tile.TextLayer.Text = (value.Value + 1).ToString(CultureInfo.InvariantCulture);
    }
}
