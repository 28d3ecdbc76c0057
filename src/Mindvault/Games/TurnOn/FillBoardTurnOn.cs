using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TurnOn;

/// <summary>
/// Lays the lights-out board under "Board" for the stored field size, type and level, and keeps
/// every tile's state (its <see cref="TileController.imageIndex"/>) in step with the rules' board.
/// </summary>
public sealed class FillBoardTurnOn : FillBoardBase
{
    public const float HintFontSize = 4f;

    private static readonly Vector2Int[] FieldSizes = Enumerable.Range(0, 5).Select(TurnOnBoard.GetFieldSize).ToArray();

    /// <summary>The level panel of the menu; set with the scene.</summary>
    public LevelsTurnOn? levelPanel;

    /// <summary>The states as the rules see them; the tiles mirror it.</summary>
    public TurnOnBoard Model { get; private set; } = new(0, 0, 2);

    public int boardX => Model.boardX;
    public int boardY => Model.boardY;

    public static Vector2Int GetFieldSize(int szindex) => TurnOnBoard.GetFieldSize(szindex);

    protected override void Awake() => SetBoardSizeMatrix(FieldSizes);

    /// <summary>Builds the board of the options' field size: a fixed level (variation), or a random position for the random types.</summary>
    public void Fill(GameOptions options)
    {
        int sz = System.Math.Clamp(options.FieldSize, 0, FieldSizes.Length - 1);
        TakeTemplateHeight();
        SetBoardSize(sz);
        Model = TurnOnStartBoard.Create(sz, options.GameType, options.Variation, Rng.Current);
        if (objBoard == null) return;

        for (int r = 0; r < boardSize.y; r++)
        {
            for (int c = 0; c < boardSize.x; c++)
            {
                var pos = new Vector2Int(c, r);
                CreateCell(pos);
                var tile = CreateTile(pos);
                if (tile == null) return;
                PrepareTile(tile);
                tile.imageIndex = Model[c, r];
            }
        }
    }

    /// <summary>A press: the tile and its four direct neighbours advance by one state.</summary>
    public void PressTile(Vector2Int pos)
    {
        foreach (var cell in Model.PressCells(pos).ToArray()) InverseFind(cell.x, cell.y);
    }

    /// <summary>Advances one cell's state; nothing for a cell outside the board.</summary>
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

    // A plain coloured box: no picture, and a hidden text that the hints fill.
    private static void PrepareTile(TileController tile)
    {
        if (tile.Transform.ChildCount > 0)
        {
            var picture = tile.Transform.GetChild(0).GameObject;
            if (tile.ImageRenderer?.GameObject == picture) tile.ImageRenderer = null;
            GameObject.DestroyNow(picture);
        }
        tile.imageIndex = 0;
        var text = tile.TextLayer ?? tile.GameObject.GetComponentInChildren<TextMesh>(includeInactive: true);
        tile.TextLayer = text;
        if (text != null)
        {
            text.Text = "";
            text.FontSize = HintFontSize;
            text.AutoSize = false;
            text.Enabled = false;
        }
        tile.isOpened = true;
    }
}
