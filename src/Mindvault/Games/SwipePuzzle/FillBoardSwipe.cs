using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// Lays a SwipePuzzle board under "Board": one tile per cell dressed for the game type, and a
/// fixed invisible trigger on every cell for the pointer, since the tiles themselves slide and
/// stand where pointer rays pass through them. The game's board says where each tile stands.
/// </summary>
public sealed partial class FillBoardSwipe : LineSlideBoard
{
    public const float colorFadeSeconds = 0.1f, wrongFadeSeconds = 0.5f, rightFadeSeconds = 1f;
    public const string rightMark = "o";
    public const int atlasColumns = 16;

    /// <summary>A tile already right in the numbers and shapes games: dark green.</summary>
    public static readonly Color rightColor = new(0f, 0.6f, 0f, 0.6f);

    /// <summary>The pictures of the picture types 3, 4 and 5. Set with the scene.</summary>
    public Texture2D[] SlideSwapImages = [];
    /// <summary>The shapes: ten in each row of a 16 × 2 atlas. Set with the scene.</summary>
    public Texture2D? shapeAtlas;
    /// <summary>The text on a tile of a light colour, and on one of a dark colour.</summary>
    public Color darkInk = new(0.19f, 0.22f, 0.27f, 1f), lightInk = Color.White;

    /// <summary>The body colour of a freshly dealt tile: the colour of tiles not yet right.</summary>
    public Color originalTileColor;

    /// <summary>The game type the tiles are dressed for.</summary>
    private int gameType;

    protected override void Awake() => SetBoardSizeMatrix(SwipeBoardSizes.All);

    /// <summary>Lays one tile for every dealt tile of the board, dressed for the game type, on the cell the board says; false when none could be laid.</summary>
    public bool Lay(SwipeBoard board, int fieldSize, int type)
    {
        gameType = type;
        SetBoardSize(fieldSize);
        if (objBoard == null) return false;
        var dealt = new TileController[boardSize.x * boardSize.y];
        for (int y = 0; y < boardSize.y; y++)
            for (int x = 0; x < boardSize.x; x++)
            {
                var cell = new Vector2Int(x, y);
                var tile = CreateLineTile(cell);
                if (tile == null) return false;
                SetUpTileType(tile, board.FaceOf(board.DealtIndex(cell)));
                tile.SaveOriginalTransform();
                dealt[board.DealtIndex(cell)] = tile;
            }
        originalTileColor = dealt[0].TileRenderer?.Material.Color ?? dealt[0].tileColor;
        PlaceDealt(dealt, board);
        return true;
    }

    /// <summary>Marks the tiles the win test found right, and takes the mark from the others.</summary>
    public void ShowVerdicts(IEnumerable<SwipeVerdict> verdicts)
    {
        foreach (var verdict in verdicts)
        {
            var tile = Tile(verdict.cell);
            var mirror = Tile(verdict.mirror);
            if (tile == null || mirror == null) continue;
            if (verdict.right) MarkRight(tile, mirror);
            else MarkWrong(tile, mirror);
        }
    }

    private void MarkRight(TileController tile, TileController mirror)
    {
        switch ((GameSwipe.GAMETYPE)gameType)
        {
            case GameSwipe.GAMETYPE.NUMBERS:
                tile.SetColor(rightColor, rightFadeSeconds);
                break;
            case GameSwipe.GAMETYPE.SHAPES:
                tile.SetColor(rightColor, rightFadeSeconds);
                mirror.SetColor(rightColor, rightFadeSeconds);
                break;
            case GameSwipe.GAMETYPE.COLORS:
                SetText(tile, rightMark);
                SetText(mirror, rightMark);
                break;
        }
    }

    private void MarkWrong(TileController tile, TileController mirror)
    {
        if (gameType == (int)GameSwipe.GAMETYPE.COLORS)
        {
            SetText(tile, "");
            SetText(mirror, "");
            return;
        }
        tile.SetColor(originalTileColor, wrongFadeSeconds);
        if (gameType == (int)GameSwipe.GAMETYPE.SHAPES) mirror.SetColor(originalTileColor, wrongFadeSeconds);
    }

    private static void SetText(TileController tile, string text)
    {
        if (tile.TextLayer != null) tile.TextLayer.Text = text;
    }

    private void SetUpTileType(TileController tile, SwipeFace face)
    {
        tile.SetTexture(null, new Vector2(1f / atlasColumns, 0.5f), atlasColumns);
        var picture = tile.ImageRenderer;
        var text = tile.TextLayer;
        if (picture != null) picture.Enabled = false;
        tile.ID = face.ID;
        if (text != null) text.Text = face.text;

        switch (gameType)
        {
            case (int)GameSwipe.GAMETYPE.SHAPES:
                tile.SetTexture(shapeAtlas, new Vector2(1f / atlasColumns, 0.5f), atlasColumns);
                if (picture != null) picture.Enabled = true;
                if (text != null) text.Enabled = false;
                break;
            case (int)GameSwipe.GAMETYPE.COLORS:
                var color = SwipeColors.Of(face.color);
                tile.SetColor(color, colorFadeSeconds);
                // Empty until the win test marks a matching pair; it must read on the tile's colour.
                if (text != null) text.Color = MarkInk(color);
                TileSymbols.Mark(tile, face.color, color, corner: true);
                break;
            case >= (int)GameSwipe.GAMETYPE.IMAGES:
                DressAsPiece(tile, text, picture);
                break;
        }
        tile.SetImage(face.image);
    }

    private void DressAsPiece(TileController tile, TextMesh? text, MeshRenderer? picture)
    {
        int index = gameType - (int)GameSwipe.GAMETYPE.IMAGES;
        var image = index < SlideSwapImages.Length ? SlideSwapImages[index] : null;
        if (image == null) Log.Warning($"SwipePuzzle has no picture {index}");
        tile.SetTexture(image, new Vector2(1f / boardSize.x, 1f / boardSize.y), boardSize.x);
        if (picture != null)
        {
            picture.Transform.LocalScale = new Vector3(PicturePieces.PieceScale, PicturePieces.PieceScale, 1f);
            picture.Enabled = true;
        }
        PicturePieces.DressTipNumber(text);
    }

    /// <summary>
    /// The ink of a matching mark on a colour: the light one or the dark one, whichever stands out
    /// more on the colour as the board's light shows it (brighter by about a seventh).
    /// </summary>
    public Color MarkInk(Color c) => Palette.BestInk(c, lightInk, darkInk);
}
