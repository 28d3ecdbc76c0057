using Mindvault.Games.Shared;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>
/// Lays a Circuit board under "Board": blank tiles at once, the tracks 0.3 s later, and a fixed
/// invisible trigger on every cell for the pointer, since the tiles slide. The rules' board says
/// which tile stands where, what it shows and how it is turned; the tiles follow it.
/// </summary>
public sealed class FillBoardCircuit : LineSlideBoard
{
    public const float generateDelay = 0.3f, lookSeconds = 1f, scaleSeconds = 0.3f;
    public const float connectedScale = 10.05f, unconnectedScale = 9f;
    public const int atlasColumns = 8;

    public static readonly Color connectedColor = Color.FromBytes(242, 200, 39);
    public static readonly Color unconnectedColor = new(0.9f, 0.9f, 0.9f, 1f);
    public static readonly Color connectedGlow = new(1f, 235f / 255f, 4f / 255f, 0.4f);
    public static readonly Color unconnectedGlow = new(1f, 1f, 1f, 0.1f);

    /// <summary>The track pictures and their glow, 8 × 2 each. Set with the scene.</summary>
    public Texture2D? texContacts, texContactsGlow;
    public int totalImgSets = 10;
    /// <summary>The connect sound's source, found on first use.</summary>
    public AudioSource? asrc;

    public CircuitBoard? Model { get; private set; }
    public int gameType { get; private set; }

    private TileController[] dealt = [];

    protected override void Awake() => SetBoardSizeMatrix(CircuitBoardSizes.All);

    /// <summary>A board of blank tiles for the stored size; its tracks come <see cref="generateDelay"/> later.</summary>
    public bool Fill()
    {
        CancelInvoke();
        gameType = DB.Game_Type;
        SetBoardSize(DB.Field_Size);
        tilesOnBoardAligin = TileAlign.DOWNTOUP;
        if (objBoard == null) return false;
        Model = new CircuitBoard(boardSize);
        dealt = new TileController[boardSize.x * boardSize.y];
        for (int y = 0; y < boardSize.y; y++)
            for (int x = 0; x < boardSize.x; x++)
            {
                var cell = new Vector2Int(x, y);
                var tile = CreateLineTile(cell);
                if (tile == null) return false;
                totalImgSets = atlasColumns;
                tile.SetTexture(texContacts, new Vector2(1f / atlasColumns, 0.5f), atlasColumns);
                tile.SetImage(CircuitPieces.blankPicture);
                tile.SetGlowTexture(texContactsGlow);
                tile.GlowHighlight(unconnectedGlow, lookSeconds);
                if (tile.TextLayer != null) tile.TextLayer.Enabled = false;
                tile.SaveOriginalTransform();
                dealt[Model.DealtIndex(cell)] = tile;
            }
        Invoke(GenerateCircuit, generateDelay);
        return true;
    }

    /// <summary>Lays, draws and scrambles the tracks, and puts every tile where the rules' board says.</summary>
    public void GenerateCircuit()
    {
        if (dealt.Length == 0 || dealt.Any(t => t.IsDestroyed)) return;
        var model = CircuitDeal.Create(boardSize, gameType);
        PlaceDealt(dealt, model, (tile, cell) =>
        {
            tile.SetImage(model.PictureAt(cell));
            // A fresh tile stands at rotation 0 already.
            if (model.RotationAt(cell) != 0) tile.Rotate(model.RotationAt(cell) * 90f, false);
        });
        Model = model;
    }

    /// <summary>The tile's rotation value, 0 to 3, once its running turn is done.</summary>
    public int GetNormalizedRotationValue(TileController tile)
    {
        Tweens.Kill(tile.GameObject, complete: true);
        return Model == null || OutOfBoard(tile.posInArray) ? 0 : Model.RotationAt(tile.posInArray);
    }

    /// <summary>A quarter turn of the tile, animated.</summary>
    public void TurnTile(TileController tile)
    {
        if (Model == null || OutOfBoard(tile.posInArray)) return;
        int value = GetNormalizedRotationValue(tile);
        tile.Rotate((value + 1) * 90f, true);
        Model.Turn(tile.posInArray);
    }

    /// <summary>
    /// Lights the connected tracks, sounds once for every track connected anew, and tells whether
    /// connected tracks cover the board.
    /// </summary>
    public bool CheckConnects()
    {
        if (Model == null) return false;
        var check = CircuitConnections.CheckConnects(Model);
        for (int i = 0; i < check.newlyConnected; i++) PlayConnectSound();
        SetAllTileContactColor(check.mask);
        return check.covered;
    }

    public void SetAllTileContactColor(bool[,] mask)
    {
        for (int x = 0; x < boardSize.x; x++)
            for (int y = 0; y < boardSize.y; y++)
                SetTileContactColor(new Vector2Int(x, y), mask[x, y]);
    }

    /// <summary>The look of a tile: its track gold and glowing while connected, grey otherwise; its marks as the check left them.</summary>
    public void SetTileContactColor(Vector2Int pos, bool connected)
    {
        var tile = Tile(pos);
        if (tile == null || tile.IsDestroyed || Model == null) return;
        tile.finded = Model.IsFinded(pos);
        tile.isOpened = Model.IsOpened(pos);
        var picture = tile.ImageRenderer;
        if (picture != null)
        {
            Tweens.Kill(picture.GameObject);
            var material = picture.Material;
            Tweens.Color(picture.GameObject, () => material.Color, c => material.Color = c, connected ? connectedColor : unconnectedColor, lookSeconds);
            picture.Transform.TweenScale(LayerScale(connected), scaleSeconds).SetEase(Ease.OutExpo);
        }
        ActivateConnectHighlight(connected, tile);
    }

    public void ActivateConnectHighlight(bool activate, TileController tile)
    {
        var glow = tile.GlowLayer;
        if (glow != null) Tweens.Kill(glow.GameObject);
        tile.GlowHighlight(activate ? connectedGlow : unconnectedGlow, lookSeconds);
        glow?.Transform.TweenScale(LayerScale(activate), scaleSeconds).SetEase(Ease.OutExpo);
    }

    public void PlayConnectSound()
    {
        asrc ??= GetComponent<AudioSource>();
        asrc?.PlayOneShot(asrc.Clip);
    }

    private static Vector3 LayerScale(bool connected)
    {
        float s = connected ? connectedScale : unconnectedScale;
        return new Vector3(s, s, 1f);
    }
}
