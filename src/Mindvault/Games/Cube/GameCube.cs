using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.Cube;

/// <summary>
/// Runs a Cube game: presses on tiles become cube moves, queued and played in order; at every
/// landing the bottom face and the tile below exchange paint. The game is won when no painted
/// tile is left. Level games count the landings before the winning one; random games keep no
/// score. There is no loss and no tip.
/// </summary>
public sealed partial class GameCube : GameBase
{
    public const int maxScore = 999;
    public const float colorSeconds = 0.5f;
    private const float PressPunchSeconds = 0.8f, LandPunchSeconds = 0.8f;
    private static readonly Vector3 PressPunch = new(0f, -2f, 0f), LandPunch = new(0f, -1.6f, 0f);

    /// <summary>The cube of the current board.</summary>
    public PlayCube? Dice => FillBoard?.Dice;

    public FillBoardCube? FillBoard;
    /// <summary>Cells still to move to, in order.</summary>
    public readonly List<Vector2Int> moveSequence = [];
    /// <summary>A move has started whose landing is not processed yet.</summary>
    public bool needCheckMove;

    /// <summary>Whether the game last asked for the score board (levels) or had it hidden (random boards).</summary>
    public bool ScoreBoardShown { get; private set; }

    private LevelsCube? LevelPanel => FillBoard?.levelPanel;
    private static bool IsLeveled => DB.Game_Type == (int)GAMETYPE.LEVELED;

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.CUBE;
        FillBoard = GetComponent<FillBoardCube>();
    }

    protected override void Start() => LevelPanel?.SetMenuLevelBtn(DB.Game_Variation);

    /// <summary>A new board drops what was queued for the last one.</summary>
    public override void NewGame()
    {
        moveSequence.Clear();
        needCheckMove = false;
        if (FillBoard == null) return;
        FillBoard.Fill();
        if (CheckWin()) GameCommon.Instance?.EndGame(true);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || GameCommon.flagEndgame || FillBoard == null) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null || FillBoard.OutOfBoard(tile.posInArray) || FillBoard.allTiles[tile.posInArray.x, tile.posInArray.y] != tile) return;
        tile.PlayCheckSound();
        AddMoveSequence(tile.posInArray);
    }

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (!Levels.IsLevelPress(button)) return;
        widget.PlayClickSound();
        LevelPanel?.SetMenuLevelBtn(widget.ID);
        CheckMenuLevelButtonLock();
    }

    public override void OnFieldSizeChange()
    {
        if (FillBoard == null) Log.Error("No FILLBOARD");
        LevelPanel?.CreateLevelButtons();
        CheckMenuLevelButtonLock();
    }

    /// <summary>The player leaves: the cube goes, and nothing queued is played.</summary>
    public override void BoxClose()
    {
        moveSequence.Clear();
        needCheckMove = false;
        FillBoard?.RemoveDice();
    }

    /// <summary>Queues the move a press on cell <paramref name="t"/> asks for, or refuses it with the tile's blocked shake.</summary>
    public void AddMoveSequence(Vector2Int t)
    {
        if (Dice == null || FillBoard == null) return;
        var tile = FillBoard.Tile(t);
        if (tile == null) return;
        // Measured from where the queued moves end, so that no move goes diagonally.
        var from = QueueEnd(Dice);
        bool accepted;
        if (DB.Game_Mode == (int)GAMEMODE.ROLL)
        {
            var cells = CubeMoves.RollCells(from, t);
            moveSequence.AddRange(cells);
            accepted = cells.Count > 0;
        }
        else
        {
            accepted = CubeMoves.InLine(from, t);
            if (accepted) moveSequence.Add(t);
        }

        if (accepted)
            tile.Transform.TweenPunchPosition(PressPunch, PressPunchSeconds, vibrato: 1, elasticity: 1f).SetEase(Ease.InOutSine);
        else tile.Blocked();
        ProcessMoveSequence();
    }

    /// <summary>The cell the cube stands on once every queued move is made.</summary>
    private Vector2Int QueueEnd(PlayCube dice) => moveSequence.Count > 0 ? moveSequence[^1] : dice.currentPos;

    /// <summary>Starts the next queued move once the cube stands still.</summary>
    public void ProcessMoveSequence()
    {
        if (Dice == null || !Dice.animComplete || moveSequence.Count == 0) return;
        var next = moveSequence[0];
        moveSequence.RemoveAt(0);
        Dice.SetPosition(next);
        needCheckMove = true;
    }

    protected override void Update()
    {
        if (!needCheckMove || Dice == null || Dice.IsDestroyed || !Dice.animComplete) return;
        Land();
    }

    // The face on the board and the tile under it exchange paint; then the win, or the next move.
    private void Land()
    {
        needCheckMove = false;
        if (Dice == null || FillBoard == null) return;
        var side = Dice.GetContactSide();
        var tile = FillBoard.Tile(Dice.currentPos);
        if (side != null && tile != null)
        {
            var (face, toggle) = CubeMoves.Land(side.imageIndex, tile.imageIndex);
            side.imageIndex = face;
            if (toggle) FillBoard.PressTile(Dice.currentPos);
        }
        Dice.UpdateSideColors();
        if (tile != null)
        {
            Tweens.Kill(tile.GameObject, complete: true);
            tile.Transform.TweenPunchPosition(LandPunch, LandPunchSeconds, vibrato: 1, elasticity: 1f);
        }
        Dice.Transform.TweenPunchPosition(LandPunch, LandPunchSeconds, vibrato: 1, elasticity: 1f);

        if (CheckWin())
        {
            GameCommon.Instance?.EndGame(true);
            return;
        }
        ProcessMoveSequence();
        AddScore();
    }

    private static void AddScore()
    {
        if (!IsLeveled) return;
        GameCommon.Score += 1;
        if (GameCommon.Score >= 1000) GameCommon.Score = maxScore;
    }

    /// <summary>Colours every tile by its paint; true when no painted tile is left.</summary>
    public bool CheckWin()
    {
        if (FillBoard == null) return false;
        var paint = FillBoard.GetTileColor();
        foreach (var tile in FillBoard.allTiles)
        {
            if (tile == null || tile.IsDestroyed) continue;
            tile.SetColor(tile.imageIndex > 0 ? paint : tile.defaultTileColor, colorSeconds);
        }
        return FillBoard.CheckWin();
    }

    /// <summary>
    /// Keeps the stored level among the open ones of the current size: a locked level gives way
    /// to the highest open one. Random boards have no levels and no score board.
    /// </summary>
    public void CheckMenuLevelButtonLock()
    {
        Levels.ClampToOpenLevel();
        LevelPanel?.SetMenuLevelBtn(DB.Game_Variation);

        bool leveled = IsLeveled;
        if (!leveled) DB.Game_Variation = 0;
        LevelPanel?.ShowHide(leveled);
        ScoreBoardShown = leveled;
        if (leveled) Roller.Instance?.ShowScoreBoard();
        else Roller.Instance?.HideScoreBoard();
    }
}
