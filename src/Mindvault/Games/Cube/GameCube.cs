using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>
/// Runs a Cube game: presses on tiles become cube moves, queued and played in order; at every
/// landing the bottom face and the tile below exchange paint. The game is won when no painted
/// tile is left. Level games count the landings before the winning one; random games keep no
/// score. There is no loss and no tip. The controller reads the options and deals the board,
/// keeps it, makes every roll on it and checks the win; the view shows what each roll changed.
/// </summary>
public sealed partial class GameCube : GameBase
{
    public const int maxScore = 999;

    /// <summary>The cube of the current board, as drawn.</summary>
    public PlayCube? Dice => FillBoard?.Dice;

    public FillBoardCube? FillBoard;
    /// <summary>Cells still to move to, in order.</summary>
    public readonly List<Vector2Int> moveSequence = [];

    /// <summary>The board being played; null before the first game.</summary>
    public CubeBoard? Board { get; private set; }
    /// <summary>The options the board was dealt for, read from the store once.</summary>
    public CubeSettings? Settings { get; private set; }

    /// <summary>The roll made on the board whose landing the cube has not shown yet.</summary>
    private CubeLanding? rolling;

    /// <summary>A move has started whose landing is not processed yet.</summary>
    public bool needCheckMove => rolling != null;

    /// <summary>Whether the game last asked for the score board (levels) or had it hidden (random boards).</summary>
    public bool ScoreBoardShown { get; private set; }

    private LevelsCube? LevelPanel => FillBoard?.levelPanel;
    private bool IsLeveled => Host.Options.GameType == (int)GAMETYPE.LEVELED;

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.CUBE);
        FillBoard = GetComponent<FillBoardCube>();
    }

    protected override void Start() => LevelPanel?.SetMenuLevelBtn(Host.Options.Variation);

    /// <summary>
    /// A new board for the stored options: a level's, or a random one whose paint colour is drawn
    /// and stored as the game variation. It drops what was queued for the last one.
    /// </summary>
    public override void NewGame()
    {
        moveSequence.Clear();
        rolling = null;
        rolls = new MoveHistory<CubeLanding>();
        if (FillBoard == null) return;
        var settings = StoredSettings();
        var deal = CubeGenerator.Create(settings, Rng.Current);
        if (!settings.IsLeveled) StoreColour(deal.ColourIndex);
        Settings = settings;
        Board = deal.Board;
        FillBoard.Lay(settings.FieldSize, Board, deal.ColourIndex, Host);
        if (CheckWin()) Host.EndGame(true);
    }

    private CubeSettings StoredSettings()
    {
        var settings = CubeSettings.From(Host.Options);
        return settings with { FieldSize = System.Math.Clamp(settings.FieldSize, 0, CubeBoard.FieldSizes.Count - 1) };
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || Host.Ended || FillBoard == null) return;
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
        rolling = null;
        FillBoard?.RemoveDice();
    }

    /// <summary>Queues the move a press on cell <paramref name="t"/> asks for, or refuses it with the tile's blocked shake.</summary>
    public void AddMoveSequence(Vector2Int t)
    {
        if (Dice == null || FillBoard == null || Board == null || Settings == null || FillBoard.Tile(t) == null) return;
        // Measured from where the queued moves end, so that no move goes diagonally.
        var from = QueueEnd(Board);
        bool accepted;
        if (Settings.GameMode == GAMEMODE.ROLL)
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
        FillBoard.ShowPress(t, accepted);
        ProcessMoveSequence();
    }

    /// <summary>The cell the cube stands on once every queued move is made.</summary>
    private Vector2Int QueueEnd(CubeBoard board) => moveSequence.Count > 0 ? moveSequence[^1] : board.Cube.Cell;

    /// <summary>
    /// Makes the next queued roll on the board once the cube stands still and its last landing is
    /// shown, and the cube sets off. A press in the frame the cube comes down, before its landing is
    /// shown, waits for it: it would otherwise set off with that landing never shown or counted.
    /// </summary>
    public void ProcessMoveSequence()
    {
        if (Dice == null || Board == null || !Dice.animComplete || rolling != null || moveSequence.Count == 0) return;
        var next = moveSequence[0];
        moveSequence.RemoveAt(0);
        Roll(new CubeRoll(next), again: false);
    }

    private void Roll(CubeRoll roll, bool again)
    {
        if (Dice == null || Board == null) return;
        rolling = Board.Apply(roll);
        rollingAgain = again;
        Dice.RollTo(Board.Cube);
    }

    protected override void Update()
    {
        if (Dice == null || Dice.IsDestroyed || !Dice.animComplete) return;
        if (rolling != null) Land(rolling);
        // A press while the cube came up or rolled back waits for it to stand still.
        else ProcessMoveSequence();
    }

    // The cube shows the paint its face and the tile exchanged; then the win, or the next move.
    private void Land(CubeLanding landing)
    {
        rolling = null;
        if (Board == null || FillBoard == null) return;
        Landed(landing);
        FillBoard.ShowLanding(landing, Board.Cube);
        if (CheckWin())
        {
            moveSequence.Clear();
            Host.EndGame(true);
            return;
        }
        ProcessMoveSequence();
        AddScore();
    }

    private void AddScore()
    {
        if (Settings is not { IsLeveled: true }) return;
        Host.Score += 1;
        if (Host.Score >= 1000) Host.Score = maxScore;
    }

    /// <summary>Colours every tile by its paint; true when no painted tile is left.</summary>
    public bool CheckWin()
    {
        if (FillBoard == null || Board == null) return false;
        FillBoard.ColourTiles();
        return Board.CheckWin();
    }
    /// <summary>
    /// Keeps the stored level among the open ones of the current size: a locked level gives way
    /// to the highest open one. Random boards have no levels and no score board.
    /// </summary>
    public void CheckMenuLevelButtonLock()
    {
        Levels.ClampToOpenLevel();
        LevelPanel?.SetMenuLevelBtn(Host.Options.Variation);

        bool leveled = IsLeveled;
        if (!leveled) StoreColour(0);
        LevelPanel?.ShowHide(leveled);
        ScoreBoardShown = leveled;
        if (leveled) Host.ScoreBoard?.Show();
        else Host.ScoreBoard?.Hide();
    }

    /// <summary>A random board's paint colour is kept as the game variation.</summary>
    private void StoreColour(int colour) => Host.Options = Host.Options with { Variation = colour };
}
