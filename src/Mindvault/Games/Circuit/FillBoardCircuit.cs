using Mindvault.Games.Shared;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>
/// Lays a Circuit board under "Board": blank tiles first, and a fixed invisible trigger on every
/// cell for the pointer, since the tiles slide; then the tracks, when the game has dealt them.
/// The game's board says which tile stands where, what it shows and how it is turned; the tiles
/// follow it and show its moves and what its connection check found.
/// </summary>
public sealed class FillBoardCircuit : LineSlideBoard
{
    public const float lookSeconds = 1f, scaleSeconds = 0.3f;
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

    private TileController[] dealt = [];
    // Whether each tile shows (or is fading to) its connected look; none before the first check.
    private readonly Dictionary<TileController, bool> lit = [];

    protected override void Awake() => SetBoardSizeMatrix(CircuitBoardSizes.All);

    /// <summary>A board of blank tiles for the field size; false when none could be laid.</summary>
    public bool Lay(int fieldSize)
    {
        SetBoardSize(fieldSize);
        tilesOnBoardAligin = TileAlign.DOWNTOUP;
        if (objBoard == null) return false;
        lit.Clear();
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
                // Known by the cell it starts on, as the board knows its tiles.
                dealt[x + boardSize.x * y] = tile;
            }
        return true;
    }

    /// <summary>Whether the blank tiles laid last still stand, to take the tracks.</summary>
    public bool HasLaidTiles => dealt.Length > 0 && !dealt.Any(t => t.IsDestroyed);

    /// <summary>Puts every laid tile where the dealt board says, with its track picture and its turn.</summary>
    public void Place(CircuitBoard board)
    {
        PlaceDealt(dealt, board, (tile, cell) =>
        {
            tile.SetImage(board.PictureAt(cell));
            // A fresh tile stands at rotation 0 already.
            if (board.RotationAt(cell) != 0) tile.Rotate(board.RotationAt(cell) * 90f, false);
        });
    }

    /// <summary>A quarter turn of the tile on the cell (<paramref name="by"/> −1 turns it back), animated on from the rotation value it had once its running turn is done.</summary>
    public void ShowTurn(Vector2Int cell, int turnedFrom, int by)
    {
        if (Tile(cell) is not { } tile) return;
        Tweens.Kill(tile.GameObject, complete: true);
        tile.Rotate((turnedFrom + by) * 90f, true);
    }

    /// <summary>Lights the connected tracks the check found, sounds once for every track connected anew, and gives each tile the check's marks.</summary>
    public void ShowConnections(CircuitCheck check, CircuitBoard board)
    {
        for (int i = 0; i < check.newlyConnected; i++) PlayConnectSound();
        for (int x = 0; x < boardSize.x; x++)
            for (int y = 0; y < boardSize.y; y++)
                SetTileContactColor(new Vector2Int(x, y), check.mask[x, y], board);
    }

    /// <summary>
    /// The look of a tile: its track gold and glowing while connected, grey otherwise; its marks as
    /// the check left them. Only a tile whose connection changed fades: the check runs every half
    /// second, and fading the others afresh would keep the board moving (and the window drawing)
    /// all through play.
    /// </summary>
    private void SetTileContactColor(Vector2Int pos, bool connected, CircuitBoard board)
    {
        var tile = Tile(pos);
        if (tile == null || tile.IsDestroyed) return;
        tile.finded = board.IsFinded(pos);
        tile.isOpened = board.IsOpened(pos);
        if (lit.TryGetValue(tile, out bool shown) && shown == connected) return;
        lit[tile] = connected;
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

    private static void ActivateConnectHighlight(bool activate, TileController tile)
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
