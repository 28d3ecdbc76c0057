using System.Globalization;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using static Mindvault.Games.Different.GameDifferent;

namespace Mindvault.Games.Different;

/// <summary>
/// Lays the Different tiles under "Board" once a series and shows each new board the controller
/// hands it on the same tiles: numbers and pictures pop in, colours fade.
/// </summary>
public sealed class FillBoardDifferent : FillBoardBase
{
    public const float popFromScale = 0.35f, popSeconds = 0.5f, colorSeconds = 0.5f, originalColorSeconds = 0.1f;
    public const float endSeconds = 0.5f;

    /// <summary>
    /// The colours of the colour look, by palette index: on the lit board every two stay ΔE2000 20
    /// apart, and about 19 with red-, green- or blue-blindness.
    /// </summary>
    public static readonly IReadOnlyList<string> colorSet =
    [
        "#4B3D51FF", "#821909FF", "#4407C1FF", "#546251FF", "#A6600EFF", "#566BCFFF",
        "#888686FF", "#C39B77FF", "#41B3D0FF", "#C0CFC6FF", "#CFD514FF",
    ];

    private static readonly Vector2 PictureSize = new(1f / DifferentBoard.AtlasRow, 0.5f);

    // A tile leaves a gap to its neighbours wide enough for the line between the halves.
    private const float TileShare = 0.9f;

    /// <summary>The pictures of the picture look: the shared picture atlas, 16 × 2.</summary>
    public Texture2D? pictureAtlas;
    public Color originalColor;

    private Vector3 pictureScale = Vector3.One, textScale = Vector3.One;

    protected override void Awake()
    {
        SetBoardSizeMatrix(DifferentBoard.FieldSizes);
        UseSlimTiles();
    }

    /// <summary>A new grid of blank tiles of a field size; returns the grid's size.</summary>
    public Vector2Int Lay(int fieldSize)
    {
        SetBoardSize(fieldSize);
        ShrinkTilesTo(TileShare);
        for (int y = 0; y < boardSize.y; y++)
            for (int x = 0; x < boardSize.x; x++)
                if (CreateTile(new Vector2Int(x, y)) is { } tile) PrepareTile(tile);
        var first = allTiles[0, 0];
        if (first != null)
        {
            originalColor = first.tileColor;
            pictureScale = first.ImageRenderer?.Transform.LocalScale ?? Vector3.One;
            textScale = first.TextLayer?.Transform.LocalScale ?? Vector3.One;
        }
        return boardSize;
    }

    /// <summary>Shows a board's values on the tiles.</summary>
    public void Show(DifferentBoard board)
    {
        foreach (var tile in Tiles())
            if (board.Contains(tile.posInArray)) ShowTile(tile, board[tile.posInArray], board.Look);
    }

    /// <summary>After the last board the numbers and pictures shrink away and the colours go back.</summary>
    public void SetupEndGameOnBoard()
    {
        foreach (var tile in Tiles())
        {
            Shrink(tile.TextLayer?.Transform);
            Shrink(tile.ImageRenderer?.Transform);
            tile.SetColor(originalColor, endSeconds);
            TileSymbols.Clear(tile);
        }
    }

    private void PrepareTile(TileController tile)
    {
        TileLayers.KeepAboveFace(tile);
        tile.SetTexture(pictureAtlas, PictureSize, DifferentBoard.AtlasRow);
        tile.isOpened = true;
        if (tile.TextLayer != null) tile.TextLayer.Enabled = false;
        if (tile.ImageRenderer != null) tile.ImageRenderer.Enabled = false;
    }

    private void ShowTile(TileController tile, DifferentTile shown, TILETYPE look)
    {
        tile.ID = shown.ID;
        tile.SetImage(shown.Image);
        bool own = shown.Color == DifferentBoard.OriginalColor;
        var colour = own ? originalColor : Service.ColorFromHTML(colorSet[shown.Color]);
        tile.SetColor(colour, own ? originalColorSeconds : colorSeconds);
        TileSymbols.Mark(tile, own ? -1 : shown.Color, colour);
        if (tile.TextLayer is { } text)
        {
            text.Text = shown.Number.ToString(CultureInfo.InvariantCulture);
            Pop(text, look == TILETYPE.NUMBERS, textScale);
        }
        if (tile.ImageRenderer is { } picture) Pop(picture, look == TILETYPE.IMAGES, pictureScale);
    }

    private static void Pop(Renderer layer, bool shown, Vector3 size)
    {
        layer.Enabled = shown;
        if (!shown) return;
        var t = layer.Transform;
        Tweens.Kill(layer.GameObject, complete: true);
        t.LocalScale = size * popFromScale;
        t.TweenScale(size, popSeconds).SetEase(Ease.OutBack);
    }

    private static void Shrink(Transform? layer)
    {
        if (layer == null) return;
        Tweens.Kill(layer.GameObject, complete: true);
        layer.TweenScale(Vector3.Zero, endSeconds).SetEase(Ease.InBack);
    }

    private IEnumerable<TileController> Tiles()
    {
        foreach (var tile in allTiles)
            if (tile != null && !tile.IsDestroyed) yield return tile;
    }
}
