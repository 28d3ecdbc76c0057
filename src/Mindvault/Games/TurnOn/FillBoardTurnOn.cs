using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TurnOn;

/// <summary>
/// Lays a dealt lights-out board under "Board" and keeps every tile's state (its
/// <see cref="TileController.imageIndex"/>) in step with the controller's board: its colour, its
/// shape and its press hint.
/// </summary>
public sealed class FillBoardTurnOn : FillBoardBase
{
    public const float HintFontSize = 4f;

    private static readonly Vector2Int[] FieldSizes = Enumerable.Range(0, 5).Select(TurnOnBoard.GetFieldSize).ToArray();

    /// <summary>The level panel of the menu; set with the scene.</summary>
    public LevelsTurnOn? levelPanel;

    /// <summary>The field sizes there are boards for: a stored size beyond them plays the nearest.</summary>
    public static int PlayableFieldSize(int fieldSize) => System.Math.Clamp(fieldSize, 0, FieldSizes.Length - 1);

    protected override void Awake() => SetBoardSizeMatrix(FieldSizes);

    /// <summary>Lays the tiles of a dealt board of a (playable) field size, each showing its state.</summary>
    public void Lay(TurnOnBoard board, int fieldSize)
    {
        TakeTemplateHeight();
        SetBoardSize(fieldSize);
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
                tile.imageIndex = board[c, r];
            }
        }
    }

    /// <summary>Mirrors a press the board carried out: each changed tile takes its new state and turns its <c>finded</c> over.</summary>
    public void Show(TurnOnBoard board, IReadOnlyList<Vector2Int> changed)
    {
        foreach (var cell in changed)
        {
            var tile = allTiles[cell.x, cell.y];
            if (tile == null) continue;
            tile.imageIndex = board[cell.x, cell.y];
            tile.finded = !tile.finded;
        }
    }

    /// <summary>Colours every tile by its state and marks it with the state's shape.</summary>
    public void ShowStates()
    {
        foreach (var tile in Tiles())
        {
            int state = tile.imageIndex;
            bool known = state >= 0 && state < GameTurnOn.stateColors.Length;
            var colour = known ? GameTurnOn.stateColors[state] : GameTurnOn.stateColors[0];
            tile.SetColor(colour, GameTurnOn.colorSeconds);
            // The hints stand in the middle; the shape keeps to the corner.
            TileSymbols.Mark(tile, known ? GameTurnOn.stateSymbols[state] : -1, colour, corner: true);
        }
    }

    /// <summary>Writes the press hints, [column, row], onto the tile texts (visible once a tip was taken).</summary>
    public void ShowHints(string[,] hints)
    {
        foreach (var tile in Tiles())
        {
            var p = tile.posInArray;
            if (tile.TextLayer != null) tile.TextLayer.Text = hints[p.x, p.y];
        }
    }

    /// <summary>Lets the hint of every tile grow onto it; the hints then stay.</summary>
    public void GrowHints(float seconds)
    {
        foreach (var tile in Tiles())
        {
            var text = tile.TextLayer;
            if (text == null) continue;
            text.Enabled = true;
            var t = text.Transform;
            var size = t.LocalScale == Vector3.Zero ? Vector3.One : t.LocalScale;
            Tweens.Kill(text.GameObject, complete: true);
            t.LocalScale = Vector3.Zero;
            t.TweenScale(size, seconds).SetEase(Ease.OutBounce);
        }
    }

    private IEnumerable<TileController> Tiles()
    {
        foreach (var tile in allTiles)
            if (tile != null && !tile.IsDestroyed) yield return tile;
    }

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
