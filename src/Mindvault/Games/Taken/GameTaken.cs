using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>
/// Runs a Taken game: deals the board and keeps it, carries every tap out on it (slides or swaps
/// into the hole; each tap counts one move, fewer is better), shows tiles at home in green in the
/// numbers look, and ends the game when the board is solved. The look (numbers or a picture) is
/// chosen by the buttons under "GameLevels". A tap taken back is the tap on the cell the hole
/// left, and counts as a tap.
/// </summary>
public sealed partial class GameTaken : GameBase
{
    public const string levelsName = "GameLevels", lookButtonName = "btnVar";
    public const float colorSeconds = 0.5f, holeGrowSeconds = 1f;

    public FillBoardTaken? FillBoard;
    public GAMETYPE currentGameType;
    public float moveLockStartTime = float.NegativeInfinity;
    public Buttons[] gameLevelsButtons = [];

    /// <summary>The board in play, dealt by each new game; null until one could be dealt.</summary>
    public TakenBoard? Board { get; private set; }

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.TAKEN);
        FillBoard = GetComponent<FillBoardTaken>();
    }

    protected override void Start()
    {
        gameLevelsButtons = World.Objects.Find(levelsName)?.GetComponentsInChildren<Buttons>().ToArray() ?? [];
        SetLevel(Host.Options.Variation);
    }

    /// <summary>Selects a look: marks its button, stores it and refreshes the records of the configuration.</summary>
    public void SetLevel(int id)
    {
        if (MarkLook(id)) Host.RefreshMenu();
    }

    // Marks and stores a look; false when the menu has no look buttons.
    private bool MarkLook(int id)
    {
        if (gameLevelsButtons.Length == 0) return false;
        // A stored look that this menu no longer offers falls back to the nearest one.
        id = System.Math.Clamp(id, 0, gameLevelsButtons.Length - 1);
        foreach (var button in gameLevelsButtons) button.SetBtnActive(button.ID == id);
        Host.Options = Host.Options with { Variation = id };
        return true;
    }

    public override void NewGame()
    {
        var options = Host.Options;
        Begin(TakenBoard.Create(options.FieldSize, (GAMETYPE)options.GameType), options);
    }

    // Lays a board dealt or saved and starts playing it, with no taps to take back.
    private bool Begin(TakenBoard? board, GameOptions options)
    {
        currentGameType = (GAMETYPE)options.GameType;
        moveLockStartTime = float.NegativeInfinity;
        moves = new();
        Board = board;
        if (FillBoard == null) return false;
        FillBoard.RemoveHiddenHole(immediate: true);
        if (Board == null || !FillBoard.Lay(Board, options)) return false;
        CheckWin();
        return true;
    }

    // The hidden hole is not among the tiles the board clearing finds.
    public override void BoxClose() => FillBoard?.RemoveHiddenHole(immediate: false);

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || Host.Ended || FillBoard == null || Board == null) return;
        float now = (float)World.Time.Seconds;
        if (TakenTapRules.IsLocked(now, moveLockStartTime)) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null) return;

        var tap = new TakenTap(tile.posInArray, currentGameType);
        var hole = Board.holePos;
        var result = Board.Apply(tap);
        FillBoard.Show(tap, result);
        // A refused slide costs a move as well, but leaves nothing to take back.
        if (!result.Counts) return;
        if (result.outcome == TakenTapOutcome.Moved) moves.Add(new TakenHoleMove(hole, tap.Cell));
        Counted();
        CheckWin();
        moveLockStartTime = now;
    }

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (!Input.PrimaryPressed || Host.Screen != GameScreen.MENU || button.Name != lookButtonName) return;
        button.GetComponent<AudioSource>()?.Play();
        SetLevel(widget.ID);
    }

    public override void GetTips()
    {
        if (FillBoard != null) TipNumbers.ShowTipNumbers(FillBoard.allTiles);
    }

    /// <summary>Marks and colours the tiles at home; when all are, the picture closes, the hole returns and the game is won.</summary>
    public bool CheckWin()
    {
        if (FillBoard == null || Board == null) return false;
        foreach (var cell in Board.TileCells()) FillBoard.ShowHome(cell, Board.IsAtHome(cell), colorSeconds);
        if (!Board.isSolved) return false;
        TipNumbers.WinTileScale(FillBoard.allTiles);
        FillBoard.ShowHole(Board.holePos, holeGrowSeconds);
        Host.EndGame(true);
        return true;
    }
}
