using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

/// <summary>
/// Runs a QuadRot game: deals and scrambles the board and keeps it; a press on a trigger turns
/// its group on the board, moves count as the score (fewer is better; turning the same group
/// again is the same move), tiles in place turn green in the numbers look, and the board in order
/// wins. The tip shows every tile's number. A turn taken back is the group turned the other way,
/// and counts as a move.
/// </summary>
public sealed partial class GameQuadRot : GameBase
{
    public const float colorSeconds = 0.5f;

    public FillBoardQuadRot? FillBoard;
    public GAMETYPE currentGameType;
    public float stopQuickClick = float.NegativeInfinity;
    public Vector2Int lastSelectTile = QuadRotPressRules.NoTrigger;

    /// <summary>The board in play, dealt by each new game; null until one could be dealt.</summary>
    public QuadRotBoard? Board { get; private set; }

    /// <summary>The centres the scramble turned, in order: turned back in reverse they solve the board. None for a game continued.</summary>
    public IReadOnlyList<Vector2Int> Scramble { get; private set; } = [];

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.QUADROT);
        FillBoard = GetComponent<FillBoardQuadRot>();
    }

    public override void NewGame()
    {
        var options = Host.Options;
        var type = (GAMETYPE)options.GameType;
        int fieldSize = QuadRotBoardSizes.Playable(options.FieldSize, type);
        if (!QuadRotBoardSizes.TryGet(fieldSize, out var size))
        {
            Log.Error($"QuadRot has no board for field size {options.FieldSize}");
            Begin(null, [], fieldSize, type, options.Variation);
            FillBoard?.CancelTriggers();
            return;
        }
        var board = QuadRotBoard.Solved(size);
        var scramble = QuadRotScramble.Apply(board, type, Rng.Current);
        Begin(board, scramble, fieldSize, type, options.Variation);
    }

    // Lays a board dealt or saved and starts playing it, with no turns to take back.
    private bool Begin(QuadRotBoard? board, IReadOnlyList<Vector2Int> scramble, int fieldSize, GAMETYPE type, int variation)
    {
        currentGameType = type;
        lastSelectTile = QuadRotPressRules.NoTrigger;
        stopQuickClick = float.NegativeInfinity;
        moves = new();
        (Board, Scramble) = (board, scramble);
        if (FillBoard == null || Board == null || !FillBoard.Lay(Board, fieldSize, type, variation)) return false;
        CheckWin();
        return true;
    }

    public override void BoxClose() => FillBoard?.RemoveTriggers();

    /// <summary>Holding the pointer on a trigger turns its group again every 0.4 s.</summary>
    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryHeld || hit.GameObject.CompareTag(GlobalVariables.tagTile) || FillBoard == null || Board == null) return;
        float now = (float)World.Time.Seconds;
        if (QuadRotPressRules.TooQuick(now, stopQuickClick) || Host.Ended || Host.Screen != GameScreen.PLAY) return;
        var trigger = hit.GameObject.GetComponent<TileController>();
        if (trigger == null) return;

        stopQuickClick = now;
        var p = trigger.posInArray;
        var move = new QuadRotMove(currentGameType, p);
        var turn = Board.Apply(move);
        FillBoard.Show(turn);
        if (turn.Turned) moves.Add(move);
        Host.Score = QuadRotPressRules.ScoreAfterTurn(Host.Score, p, lastSelectTile);
        lastSelectTile = p;
        Changes++;
        CheckWin();
    }

    public override void GetTips()
    {
        if (FillBoard != null) TipNumbers.ShowTipNumbers(FillBoard.allTiles);
    }

    /// <summary>
    /// Marks and colours the tiles in place (read from their cells, so a turn still under way
    /// counts as done); when all are, the picture closes and the game is won.
    /// </summary>
    public bool CheckWin()
    {
        if (FillBoard == null || Board == null) return false;
        foreach (var cell in Board.Cells()) FillBoard.ShowInPlace(cell, Board.InPlace(cell), colorSeconds);
        if (!Board.isSolved) return false;
        TipNumbers.WinTileScale(FillBoard.allTiles);
        FillBoard.HideTriggers();
        Host.EndGame(true);
        return true;
    }
}
