using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>
/// Lays the Cube board the game dealt under "Board": plain tiles whose paint (their
/// <see cref="TileController.imageIndex"/>) mirrors the game's board, then the cube under
/// "PlayBoard", which jumps to its start cell. It shows the presses, the rolls and the paint they
/// exchange; the rules are the game's.
/// </summary>
public sealed class FillBoardCube : FillBoardBase
{
    public const string PlayBoardName = "PlayBoard";
    /// <summary>Tiles are as thick as the template; their tops meet the cube's bottom face.</summary>
    public const float TileThicknessScale = 1f;
    public const float ColourSeconds = 0.5f;
    private const float PressPunchSeconds = 0.8f, LandPunchSeconds = 0.8f;
    private static readonly Vector3 PressPunch = new(0f, -2f, 0f), LandPunch = new(0f, -1.6f, 0f);
    private static readonly Vector2Int[] FieldSizes = CubeBoard.FieldSizes.ToArray();

    public LevelsCube? levelPanel;
    public GameObject? cubeTemplate;

    public int boardX => boardSize.x;
    public int boardY => boardSize.y;

    /// <summary>The cell pitch in board units.</summary>
    public Vector2 Pitch => new(100f / System.Math.Max(1, boardX), 100f / System.Math.Max(1, boardY));

    /// <summary>The colour of this board's paint, on tiles and faces alike.</summary>
    public Color PaintColour { get; private set; }

    /// <summary>The index of this board's paint among the paint colours, as it was laid.</summary>
    public int ColourIndex { get; private set; }

    protected override void Awake() => SetBoardSizeMatrix(FieldSizes);

    /// <summary>Lays the tiles of a dealt board and a new cube on its start cell; <paramref name="colour"/> is the paint's index among the paint colours.</summary>
    public void Lay(int fieldSize, CubeBoard board, int colour, IGameHost host)
    {
        tilelocalScaleY = TileThicknessScale;
        tilelocalPositionY = PlayCube.HoverAboveCentre - TileThicknessScale * 5f;
        SetBoardSize(fieldSize);
        ColourIndex = colour;
        PaintColour = ColourOf(colour);
        if (objBoard == null) return;

        for (int y = 0; y < boardY; y++)
        {
            for (int x = 0; x < boardX; x++)
            {
                var tile = CreateTile(new Vector2Int(x, y));
                if (tile == null) return;
                PlainTile(tile);
                tile.imageIndex = board[x, y];
            }
        }
        CreateCube(board.Cube, host);
    }

    /// <summary>A pressed tile dips when the press moves the cube, and shakes when it is refused.</summary>
    public void ShowPress(Vector2Int cell, bool accepted)
    {
        if (Tile(cell) is not { } tile) return;
        if (accepted) tile.Transform.TweenPunchPosition(PressPunch, PressPunchSeconds, vibrato: 1, elasticity: 1f).SetEase(Ease.InOutSine);
        else tile.Blocked();
    }

    /// <summary>The cube has come down: the tile and the cube dip, and the face and the tile show the paint they exchanged.</summary>
    public void ShowLanding(CubeLanding landing, CubeDie cube)
    {
        if (Dice != null) Tweens.Kill(Dice.GameObject, complete: true);
        var tile = Tile(landing.To);
        if (tile != null) ShowTilePaint(tile, landing.TileAfter, landing.Exchanged);
        Dice?.ShowFaces(cube);
        if (tile != null)
        {
            Tweens.Kill(tile.GameObject, complete: true);
            tile.Transform.TweenPunchPosition(LandPunch, LandPunchSeconds, vibrato: 1, elasticity: 1f);
        }
        Dice?.Transform.TweenPunchPosition(LandPunch, LandPunchSeconds, vibrato: 1, elasticity: 1f);
    }

    /// <summary>A roll taken back: the tile and the face take back the paint they exchanged as the cube sets off back.</summary>
    public void ShowTakeBack(CubeLanding landing, CubeDie cube)
    {
        if (Tile(landing.To) is { } tile) ShowTilePaint(tile, landing.TileBefore, landing.Exchanged);
        Dice?.ShowFaces(cube);
    }

    /// <summary>Every tile fades to the paint colour if it carries paint, to its own colour if not.</summary>
    public void ColourTiles()
    {
        foreach (var tile in allTiles)
        {
            if (tile == null || tile.IsDestroyed) continue;
            tile.SetColor(tile.imageIndex > 0 ? PaintColour : tile.defaultTileColor, ColourSeconds);
        }
    }

    /// <summary>The cube on the board, if one is.</summary>
    public PlayCube? Dice { get; private set; }

    /// <summary>The player leaves: the cube goes with the board.</summary>
    public void RemoveDice()
    {
        if (Dice != null && !Dice.IsDestroyed) GameObject.Destroy(Dice.GameObject);
        Dice = null;
    }

    private static void ShowTilePaint(TileController tile, int paint, bool exchanged)
    {
        tile.imageIndex = paint;
        if (exchanged) tile.finded = !tile.finded;
    }

    // Entry level + 2 of the panel's colours.
    private Color ColourOf(int colour)
    {
        var colours = levelPanel?.tileColors is { Length: > 0 } own ? own : CubeColors.TileColors;
        return colours[System.Math.Clamp(colour + 2, 0, colours.Length - 1)];
    }

    // A new cube for the new board; the one of the last board goes.
    private void CreateCube(CubeDie die, IGameHost host)
    {
        var parent = World.Objects.Find(PlayBoardName);
        if (cubeTemplate == null || parent == null)
        {
            Log.Error("No cube template or PlayBoard");
            return;
        }
        if (Dice != null && !Dice.IsDestroyed) GameObject.DestroyNow(Dice.GameObject);
        var copy = cubeTemplate.Clone(parent.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        var cube = copy.GetComponent<PlayCube>()!;
        Dice = cube;
        cube.Host = host;
        cube.Init(Pitch, PaintColour);
        cube.RollTo(die);
    }

    // A plain lit box: no picture, and no text.
    private static void PlainTile(TileController tile)
    {
        if (tile.Transform.ChildCount > 0)
        {
            var picture = tile.Transform.GetChild(0).GameObject;
            if (tile.ImageRenderer?.GameObject == picture) tile.ImageRenderer = null;
            GameObject.DestroyNow(picture);
        }
        if (tile.TextLayer != null) tile.TextLayer.Enabled = false;
        tile.isOpened = true;
    }
}
