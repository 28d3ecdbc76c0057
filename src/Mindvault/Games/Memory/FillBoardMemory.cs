using System.Globalization;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Games.Memory;

/// <summary>
/// Lays a dealt Memory board: one face-up tile and one background cell per cell, in the look
/// chosen, the bombs with the bomb picture; the search board's last row (the sample row) lies
/// face down. Then it shows each step of a move on its tile.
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

    /// <summary>Lays the tiles of a dealt board face up (the search game's sample row face down) in the look chosen.</summary>
    public void Lay(MemoryBoard board, TILETYPE look, Color[] palette)
    {
        TakeTemplateHeight();
        SetBoardSize(Array.IndexOf(boardSizesMatrix, board.Size));
        if (objBoard == null || allTiles.Length == 0) return;
        totalImgSets = board.Sets.Count;
        for (int i = 0; i < board.CellCount; i++)
            PlaceTile(board, i, look, palette);
    }

    /// <summary>
    /// Lays a board saved in play as it stood: each tile face up or face down, chained where it was,
    /// its turns counted; a found tile is gone, its cell left bare.
    /// </summary>
    public void LaySaved(MemoryBoard board, TILETYPE look, Color[] palette)
    {
        Lay(board, look, palette);
        for (int i = 0; i < board.CellCount; i++)
        {
            var cell = board.CellOf(i);
            var tile = Tile(cell);
            if (tile == null) continue;
            if (board.IsFound(i))
            {
                GameObject.DestroyNow(tile.GameObject);
                allTiles[cell.x, cell.y] = null;
                continue;
            }
            bool open = board.IsOpen(i);
            tile.isOpened = open;
            tile.howmanyTimesOpened = board.TimesOpenedOf(i);
            tile.Transform.LocalRotation = open ? Quaternion.Identity : Angles.Euler(180f, 0f, 0f);
            tile.SetColor(open ? tile.tileOpenColor : tile.defaultTileColor, 0f);
            if (board.IsChained(i))
            {
                // Chained before: the chain simply hangs there, without the sound of chaining.
                tile.objChain?.SetActive(true);
                tile.blocked = true;
            }
        }
    }

    /// <summary>Shows one step of a move on its tile; a tile turned up counts its turns as the board does.</summary>
    public void Show(MemoryStep step, MemoryBoard board)
    {
        var tile = Tile(board.CellOf(step.Cell));
        if (tile == null || tile.IsDestroyed) return;
        switch (step.Kind)
        {
            case MemoryStepKind.Open:
            case MemoryStepKind.OpenSilent:
                tile.Open(true, step.Kind == MemoryStepKind.OpenSilent);
                tile.howmanyTimesOpened = board.TimesOpenedOf(step.Cell);
                break;
            case MemoryStepKind.Close: tile.Open(false); break;
            case MemoryStepKind.Find: tile.Finded(); break;
            case MemoryStepKind.Chain: tile.ShowBlockAnim(); break;
            case MemoryStepKind.Shake: tile.Blocked(); break;
        }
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
    public Color[] PaletteFor(MemoryBoardSettings settings)
    {
        if (settings.Look != TILETYPE.COLORS || HasEnoughColors(tileColors, settings)) return tileColors;
        Log.Warning($"{tileColors.Length} tile colours are too few for this board; using the built-in palette");
        return MemoryPalette.Colors.ToArray();
    }

    private static bool HasEnoughColors(Color[] palette, MemoryBoardSettings settings)
    {
        var size = MemoryDeal.SizeFor(settings.FieldSize);
        var sets = MemoryDeal.SetsFor(settings.Look, settings.Type, size, palette.Length);
        int usable = Enumerable.Range(0, sets.Count).Count(k => !settings.KeepsBombValueFree || !sets.Contains(k, BOMB_IMAGEINDEX));
        return usable >= MemoryDeal.SetsNeeded(settings.Type, size);
    }

    private void PlaceTile(MemoryBoard board, int index, TILETYPE look, Color[] palette)
    {
        var cell = board.CellOf(index);
        int value = board.Value(index);
        var sets = board.Sets;
        var tile = CreateTile(cell);
        if (tile == null) return;
        CreateCell(cell, CloseCellShrink);
        foreach (var layer in tile.Transform.Children) layer.LocalEulerAngles = MemoryScene.TileLayerAngles;

        tile.SetTexture(pictureAtlas, PictureSize, sets.VariantOffset);
        tile.SetImage(value);

        bool sampleRow = board.InSampleRow(index);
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

        if (look != TILETYPE.IMAGES) tile.ImageRenderer?.GameObject.SetActive(false);
        ShowNumber(tile, look == TILETYPE.NUMBERS ? value : null);

        bool bomb = board.IsBomb(index);
        if (bomb) ChangeTileToBomb(cell);
        if (look != TILETYPE.COLORS) return;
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
