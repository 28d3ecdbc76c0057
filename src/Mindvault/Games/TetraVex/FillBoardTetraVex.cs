using System.Collections;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// Lays a TetraVex board under "Board" from the controller's board, shows its exchanges and
/// turns of the field as the tiles' jumps and slides, and lights the sides it is told match. The board is stretched so that its cells stay square.
/// </summary>
public sealed class FillBoardTetraVex : FillBoardBase
{
    public const float ShiftSeconds = 0.4f, WrapJumpHeight = 30f;
    public const float LiftHeight = 10f, LiftSeconds = 1f, PutDownSeconds = 0.5f;
    public const float TargetJumpHeight = 50f, TargetJumpSeconds = 0.4f;
    public const float SelectedJumpHeight = 30f, SelectedJumpSeconds = 0.25f;
    public const float BlockDepthShare = 0.25f;
    // The board's tiles go a second after the box closes; the classic frames go with them.
    public const float FramesLeaveSeconds = 1f;
    private const float CellBelowTile = 0.9f;

    public GameObject? objTileTetraVex;
    public GameObject? leftSide, rightSide, objBoardBlock;
    public GameObject? objFieldControlsLeft, objFieldControlsRight;
    public Vector2Int[] matrixFullField = TetraVexBoardSizes.matrixFullField;
    public Vector2Int[] matrixClassicField = TetraVexBoardSizes.matrixClassicField;

    /// <summary>The largest board in world units, per form: the full form leaves room for its arrows.</summary>
    public Vector2 fullFieldArea = new(124f, 90f), classicFieldArea = new(160f, 90f);

    /// <summary>The form the board was laid in.</summary>
    public GameTetraVex.GAMEMODE Mode { get; private set; }
    public bool Classic => Mode == GameTetraVex.GAMEMODE.CLASSIC;

    private Routine? framesLeaving;

    protected override void Start() => boardSizesMatrix = matrixFullField;

    /// <summary>Lays this board of this field size in this form; false when it is not of that size.</summary>
    public bool Lay(GameTetraVex.GAMEMODE mode, int fieldSize, TetraVexBoard model)
    {
        StopRoutine(framesLeaving);
        Mode = mode;
        boardSizesMatrix = Classic ? matrixClassicField : matrixFullField;
        SetBoardSize(fieldSize);
        if (objBoard == null || model.Width != boardSize.x || model.Height != boardSize.y || model.Classic != Classic) return false;
        FitBoard(objBoard);

        for (int y = 0; y < boardSize.y; y++)
        {
            for (int x = 0; x < boardSize.x; x++)
            {
                var cell = new Vector2Int(x, y);
                if (!model.IsOutOfPlay(cell)) CreateCell(cell);
                var tile = CreateTile(cell, objTileTetraVex);
                if (tile != null) Dress(tile, model[cell]);
            }
        }

        ShowClassicFrame(Classic);
        objFieldControlsLeft?.SetActive(!Classic);
        objFieldControlsRight?.SetActive(!Classic);
        return true;
    }

    /// <summary>Lights every side as <paramref name="lit"/> [x, y, side] says.</summary>
    public void ShowLights(bool[,,] lit)
    {
        for (int x = 0; x < lit.GetLength(0); x++)
            for (int y = 0; y < lit.GetLength(1); y++)
            {
                var tile = TetraTile(new Vector2Int(x, y));
                if (tile == null) continue;
                foreach (var side in Sides) tile.Triangle(side)?.ConnectedEffect(lit[x, y, (int)side]);
            }
    }

    public TileTetraVex? TetraTile(Vector2Int cell) => OutOfBoard(cell) ? null : allTiles[cell.x, cell.y]?.GetComponent<TileTetraVex>();

    /// <summary>The two tiles exchange their cells in the grid and in their own <c>posInArray</c>; nothing moves on screen.</summary>
    public void ExchangeCells(Vector2Int a, Vector2Int b)
    {
        if (a == b || OutOfBoard(a) || OutOfBoard(b)) return;
        (allTiles[a.x, a.y], allTiles[b.x, b.y]) = (allTiles[b.x, b.y], allTiles[a.x, a.y]);
        if (allTiles[a.x, a.y] is { } ta) ta.posInArray = a;
        if (allTiles[b.x, b.y] is { } tb) tb.posInArray = b;
    }

    /// <summary>Shows a move the board made: two tiles jumping to each other's cells, or the field turning.</summary>
    public void Show(TetraVexMove move, TetraVexChange change)
    {
        if (move.IsTurn) ShowTurn(change);
        else if (change.Exchanges.Count > 0) JumpExchange(move.From, move.To);
    }

    /// <summary>A picked tile bobs over its cell until it is put down.</summary>
    public void Lift(TileController tile)
    {
        Tweens.Kill(tile.GameObject);
        var cell = GetTilePos(tile.posInArray);
        tile.Transform.LocalPosition = cell;
        tile.Transform.TweenLocalPosition(cell + new Vector3(0f, LiftHeight, 0f), LiftSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A picked tile goes back down on its cell: gently, or at once.</summary>
    public void PutDown(TileController tile, bool atOnce)
    {
        Tweens.Kill(tile.GameObject);
        if (atOnce) tile.Transform.LocalPosition = GetTilePos(tile.posInArray);
        else tile.Transform.TweenLocalPosition(GetTilePos(tile.posInArray), PutDownSeconds).SetEase(Ease.InOutSine);
    }

    // The tile from the picked cell jumps low to the other, the one there jumps high the other way.
    private void JumpExchange(Vector2Int picked, Vector2Int target)
    {
        var selected = allTiles[picked.x, picked.y];
        var other = allTiles[target.x, target.y];
        if (selected == null || other == null) return;
        Tweens.Kill(selected.GameObject);
        Tweens.Kill(other.GameObject);
        other.Transform.TweenLocalJump(GetTilePos(picked), TargetJumpHeight, 1, TargetJumpSeconds).SetEase(Ease.InOutSine);
        selected.Transform.TweenLocalJump(GetTilePos(target), SelectedJumpHeight, 1, SelectedJumpSeconds).SetEase(Ease.InOutSine);
        ExchangeCells(picked, target);
    }

    // Every row or column turns one cell; the tile pushed off one edge jumps round to the other.
    private void ShowTurn(TetraVexChange change)
    {
        foreach (var (a, b) in change.Exchanges) SwapTetraTiles(a, b);
        foreach (var (from, to) in change.Wraps)
        {
            var tile = allTiles[to.x, to.y];
            if (tile == null) continue;
            Tweens.Kill(tile.GameObject);
            tile.Transform.LocalPosition = GetTilePos(from);
            tile.Transform.TweenLocalJump(GetTilePos(to), WrapJumpHeight, 1, ShiftSeconds).SetEase(Ease.InOutSine);
        }
    }

    // B stands at once where A is; A slides over to B's cell; then they exchange cells.
    private void SwapTetraTiles(Vector2Int a, Vector2Int b)
    {
        var tileA = allTiles[a.x, a.y];
        var tileB = allTiles[b.x, b.y];
        if (tileA == null || tileB == null || tileA == tileB) return;
        tileB.Transform.LocalPosition = GetTilePos(a);
        tileA.Transform.TweenLocalPosition(GetTilePos(b), ShiftSeconds).SetEase(Ease.OutSine);
        ExchangeCells(a, b);
    }

    private static readonly DIRECTION[] Sides = [DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN];

    private void Dress(TileController tile, TetraVexPiece piece)
    {
        var tetra = tile.GetComponent<TileTetraVex>();
        if (tetra == null) return;
        foreach (var side in Sides) tetra.SetSideNumber(side, piece[side]);
        if (!piece.IsPlaceholder) return;
        // An empty cell: nothing to see, but it still takes the pointer.
        tetra.goNumbers?.SetActive(false);
        if (tile.TileRenderer != null) tile.TileRenderer.Enabled = false;
    }

    // Square cells, as large as the form's area allows. The classic board's last row is out of
    // play: the board moves down by half a row, so that the two fields stand in the middle.
    private void FitBoard(GameObject board)
    {
        var area = Classic ? classicFieldArea : fullFieldArea;
        float cell = MathF.Min(area.X / boardSize.x, area.Y / boardSize.y);
        var t = board.Transform;
        boardHome ??= t.LocalPosition;
        t.LocalScale = new Vector3(cell * boardSize.x / 100f, t.LocalScale.Y, cell * boardSize.y / 100f);
        t.LocalPosition = boardHome.Value - (Classic ? new Vector3(0f, cell / 2f, 0f) : Vector3.Zero);
    }

    private Vector3? boardHome;

    /// <summary>The box closes: the classic frames leave with the tiles, so the menu stands clear of them.</summary>
    public void HideClassicFrameWithTheTiles()
    {
        StopRoutine(framesLeaving);
        framesLeaving = StartRoutine(HideClassicFrameLater());
    }

    private IEnumerator HideClassicFrameLater()
    {
        yield return new WaitSeconds(FramesLeaveSeconds);
        ShowClassicFrame(false);
    }

    // The frames of the two fields and the block under them, over the rows in play.
    private void ShowClassicFrame(bool show)
    {
        foreach (var part in new[] { objBoardBlock, leftSide, rightSide }) part?.SetActive(show);
        if (!show || objBoard == null) return;
        int n = boardSize.x / 2;
        float cellX = 100f / boardSize.x, cellZ = 100f / boardSize.y;
        // The fields' centres in the board's frame: column 0 lies at +x, row 0 at −z.
        float fieldZ = -50f + cellZ * n / 2f;
        PlaceFrame(leftSide, new Vector3(50f - cellX * n / 2f, 0f, fieldZ), new Vector2(cellX * n, cellZ * n));
        PlaceFrame(rightSide, new Vector3(-50f + cellX * n / 2f, 0f, fieldZ), new Vector2(cellX * n, cellZ * n));
        if (objBoardBlock != null)
        {
            var t = objBoardBlock.Transform;
            t.SetParent(objBoard.Transform, keepWorldPose: false);
            float thickness = 100f / boardSize.y;
            t.LocalPosition = new Vector3(0f, -thickness * boardSize.x * BlockDepthShare, fieldZ);
            t.LocalScale = new Vector3(100f, thickness, cellZ * n);
        }
    }

    private void PlaceFrame(GameObject? frame, Vector3 centre, Vector2 size)
    {
        if (frame == null || objBoard == null) return;
        var t = frame.Transform;
        t.SetParent(objBoard.Transform, keepWorldPose: false);
        t.LocalPosition = centre;
        t.LocalScale = new Vector3(size.X, 1f, size.Y);
    }

    private void CreateCell(Vector2Int pos)
    {
        var template = CellTemplate;
        if (template == null || objBoard == null) return;
        var cell = template.Clone(objBoard.Transform);
        cell.Tag = tagCell;
        cell.SetActive(true);
        cell.Transform.LocalScale = new Vector3(tileScale.X * 0.92f, 1f, tileScale.Z * 0.92f);
        cell.Transform.LocalPosition = GetTilePos(pos) - new Vector3(0f, CellBelowTile, 0f);
    }
}
