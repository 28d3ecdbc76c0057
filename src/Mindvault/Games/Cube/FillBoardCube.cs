using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>
/// Lays the Cube board under "Board" for the stored options: plain tiles whose paint (their
/// <see cref="TileController.imageIndex"/>) mirrors the rules' board, then the cube under
/// "PlayBoard", which jumps to its start cell. Holds no rules of its own.
/// </summary>
public sealed class FillBoardCube : FillBoardBase
{
    public const string PlayBoardName = "PlayBoard";
    /// <summary>Tiles are as thick as the template; their tops meet the cube's bottom face.</summary>
    public const float TileThicknessScale = 1f;
    private static readonly Vector2Int[] FieldSizes = CubeBoard.FieldSizes.ToArray();

    public LevelsCube? levelPanel;
    public GameObject? cubeTemplate;

    public CubeBoard Model { get; private set; } = new(0, 0);

    public int boardX => Model.boardX;
    public int boardY => Model.boardY;

    /// <summary>The cell pitch in board units.</summary>
    public Vector2 Pitch => new(100f / System.Math.Max(1, boardX), 100f / System.Math.Max(1, boardY));

    public static Vector2Int GetFieldSize(int szindex) => CubeBoard.GetFieldSize(szindex);

    protected override void Awake() => SetBoardSizeMatrix(FieldSizes);

    public void Fill()
    {
        var settings = CubeSettings.FromStore() with { FieldSize = System.Math.Clamp(DB.Field_Size, 0, FieldSizes.Length - 1) };
        tilelocalScaleY = TileThicknessScale;
        tilelocalPositionY = PlayCube.HoverAboveCentre - TileThicknessScale * 5f;
        SetBoardSize(settings.FieldSize);
        var deal = CubeGenerator.Create(settings, Rng.Current);
        Model = deal.Board;
        if (!settings.IsLeveled) DB.Game_Variation = deal.ColourIndex;
        if (objBoard == null) return;

        for (int y = 0; y < boardY; y++)
        {
            for (int x = 0; x < boardX; x++)
            {
                var tile = CreateTile(new Vector2Int(x, y));
                if (tile == null) return;
                PlainTile(tile);
                tile.imageIndex = Model[x, y];
            }
        }
        CreateCube();
    }

    /// <summary>Toggles the paint of a tile; nothing for a cell off the board.</summary>
    public void PressTile(Vector2Int pos) => InverseFind(pos.x, pos.y);

    public void InverseFind(int x, int y)
    {
        if (!Model.Contains(x, y)) return;
        Model.InverseFind(x, y);
        var tile = allTiles[x, y];
        if (tile == null) return;
        tile.imageIndex = Model[x, y];
        tile.finded = !tile.finded;
    }

    public bool CheckWin() => Model.CheckWin();

    /// <summary>The paint colour of this board: entry level + 2 of the panel's colours.</summary>
    public Color GetTileColor()
    {
        var colours = levelPanel?.tileColors is { Length: > 0 } own ? own : CubeColors.TileColors;
        return colours[System.Math.Clamp(DB.Game_Variation + 2, 0, colours.Length - 1)];
    }

    /// <summary>The cube on the board, if one is.</summary>
    public PlayCube? Dice { get; private set; }

    /// <summary>The player leaves: the cube goes with the board.</summary>
    public void RemoveDice()
    {
        if (Dice != null && !Dice.IsDestroyed) GameObject.Destroy(Dice.GameObject);
        Dice = null;
    }

    // A new cube for the new board; the one of the last board goes.
    private void CreateCube()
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
        cube.Init(Pitch, GetTileColor());
        cube.SetPosition(Model.StartCell);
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
