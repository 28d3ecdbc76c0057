using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.QuadRot;

/// <summary>
/// Runs a QuadRot game: a press on a trigger turns its group, moves count as the score (fewer
/// is better; turning the same group again is the same move), tiles in place turn green in the
/// numbers look, and the board in order wins. The tip shows every tile's number.
/// </summary>
public sealed partial class GameQuadRot : GameBase
{
    public const float colorSeconds = 0.5f;

    public FillBoardQuadRot? FillBoard;
    public GAMETYPE currentGameType;
    public float stopQuickClick = float.NegativeInfinity;
    public Vector2Int lastSelectTile = QuadRotPressRules.NoTrigger;

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.QUADROT;
        FillBoard = GetComponent<FillBoardQuadRot>();
    }

    public override void NewGame()
    {
        var options = GameOptions.FromStore();
        currentGameType = (GAMETYPE)options.GameType;
        lastSelectTile = QuadRotPressRules.NoTrigger;
        stopQuickClick = float.NegativeInfinity;
        if (FillBoard == null || !FillBoard.Fill(options)) return;
        CheckWin();
    }

    public override void BoxClose() => FillBoard?.RemoveTriggers();

    /// <summary>Holding the pointer on a trigger turns its group again every 0.4 s.</summary>
    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryHeld || hit.GameObject.CompareTag(GlobalVariables.tagTile) || FillBoard == null) return;
        float now = (float)World.Time.Seconds;
        if (QuadRotPressRules.TooQuick(now, stopQuickClick) || GameCommon.flagEndgame || GameCommon.currentScreen != GameScreen.PLAY) return;
        var trigger = hit.GameObject.GetComponent<TileController>();
        if (trigger == null) return;

        stopQuickClick = now;
        var p = trigger.posInArray;
        if (currentGameType == GAMETYPE.CROSS) FillBoard.MoveCross(p);
        else FillBoard.MoveQuad(p);
        GameCommon.Score = QuadRotPressRules.ScoreAfterTurn(GameCommon.Score, p, lastSelectTile);
        lastSelectTile = p;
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
        if (FillBoard == null) return false;
        bool solved = true;
        foreach (var tile in FillBoard.Tiles())
        {
            bool inPlace = FillBoard.CheckTileFinded(tile);
            solved &= inPlace;
            if (!FillBoard.PictureLook) HomeLook.Show(tile, inPlace, colorSeconds);
        }
        if (!solved) return false;
        TipNumbers.WinTileScale(FillBoard.allTiles);
        FillBoard.HideTriggers();
        GameCommon.Instance?.EndGame(true);
        return true;
    }
}
