using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.Taken;

/// <summary>
/// Runs a Taken game: taps slide or swap tiles into the hole, each tap counts one move (fewer is
/// better), tiles at home turn green in the numbers look, and the solved board ends the game.
/// The look (numbers or a picture) is chosen by the buttons under "GameLevels".
/// </summary>
public sealed partial class GameTaken : GameBase
{
    public const string levelsName = "GameLevels", lookButtonName = "btnVar";
    public const float colorSeconds = 0.5f, holeGrowSeconds = 1f;

    public FillBoardTaken? FillBoard;
    public GAMETYPE currentGameType;
    public float moveLockStartTime = float.NegativeInfinity;
    public Buttons[] gameLevelsButtons = [];

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.TAKEN;
        FillBoard = GetComponent<FillBoardTaken>();
    }

    protected override void Start()
    {
        gameLevelsButtons = World.Objects.Find(levelsName)?.GetComponentsInChildren<Buttons>().ToArray() ?? [];
        SetLevel(DB.Game_Variation);
    }

    /// <summary>Selects a look: marks its button, stores it and refreshes the records of the configuration.</summary>
    public void SetLevel(int id)
    {
        if (gameLevelsButtons.Length == 0) return;
        // A stored look that this menu no longer offers falls back to the nearest one.
        id = System.Math.Clamp(id, 0, gameLevelsButtons.Length - 1);
        foreach (var button in gameLevelsButtons) button.SetBtnActive(button.ID == id);
        DB.Game_Variation = id;
        GameCommon.Instance?.FieldSizeSet(DB.Field_Size);
    }

    public override void NewGame()
    {
        currentGameType = (GAMETYPE)DB.Game_Type;
        moveLockStartTime = float.NegativeInfinity;
        if (FillBoard == null || !FillBoard.Fill(GameOptions.FromStore())) return;
        CheckWin();
    }

    // The hidden hole is not among the tiles the board clearing finds.
    public override void BoxClose() => FillBoard?.RemoveHiddenHole(immediate: false);

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || GameCommon.flagEndgame || FillBoard == null) return;
        float now = (float)World.Time.Seconds;
        if (TakenTapRules.IsLocked(now, moveLockStartTime)) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null) return;

        // A refused slide costs a move as well.
        if (!FillBoard.Tap(tile.posInArray, currentGameType).Counts) return;
        GameCommon.Score = TakenTapRules.ScoreAfterTap(GameCommon.Score);
        CheckWin();
        moveLockStartTime = now;
    }

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (!Input.PrimaryPressed || GameCommon.currentScreen != GameScreen.MENU || button.Name != lookButtonName) return;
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
        if (FillBoard == null) return false;
        bool solved = true;
        foreach (var tile in FillBoard.ShownTiles())
        {
            bool home = FillBoard.CheckTileFinded(tile);
            solved &= home;
            if (!FillBoard.PictureLook) HomeLook.Show(tile, home, colorSeconds);
        }
        if (!solved) return false;
        TipNumbers.WinTileScale(FillBoard.allTiles);
        FillBoard.ShowHole(holeGrowSeconds);
        GameCommon.Instance?.EndGame(true);
        return true;
    }
}
