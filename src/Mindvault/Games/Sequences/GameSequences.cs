/*
 * Plays one round of finding the tiles in order: NewGame deals the board and starts the clock,
 * ProcessTiles checks each tap against currentTileID, and Update watches the time limit. A found
 * last tile, a wrong tap in the challenge and a passed limit all end in EndGame, which writes the
 * elapsed time to GameCommon.Score. NewGame does nothing unless Awake has found the
 * FillBoardSequences.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.Sequences;

/// <summary>
/// Runs a Sequences game: the taps in the order of the sequence, the clock in tenths of a second
/// (it starts afresh whenever the rules dialog has been open), and the end. Training only flashes
/// a wrong tile; the challenge loses on a wrong tap or once the clock passes its limit.
/// </summary>
public sealed partial class GameSequences : GameBase
{
    public const string todoButtonName = "btnTODO";

    public FillBoardSequences? FillBoard;
    /// <summary>
    /// Compared with tile.ID, which is the place in the order and not the number shown: on a 3 × 2
    /// board counting backward by ones, the tile showing 6 has ID 0.
    /// </summary>
    public int currentTileID;
    public GameTimer gameTimer = new(0f, new RecordsData(), 0f);

    public static bool IsChallenge => FillBoardSequences.GameType == GAMETYPE.CHALLENGLE;

    private float Now => (float)Time.Seconds;

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.SEQUENCES;
        FillBoard = GetComponent<FillBoardSequences>();
    }

    protected override void Start()
    {
        Roller.Instance?.ShowScoreBoard();
        Roller.Instance?.SetMode(Roller.MODE.TIME_MILI);
        gameTimer = new GameTimer(Now, DB.Records, 0f);
    }

    public override void NewGame()
    {
        if (FillBoard == null) return;
        FillBoard.Fill();
        currentTileID = 0;
        int columns = FillBoard.boardSize.x;
        // Wider boards get more extra seconds: with 4 columns, a last result of 300 and a best of
        // 200 tenths, the limit is 500 / 20 + 16 = 41 s. Without a best result it is 0, and Run
        // never reports a timeout.
        gameTimer = new GameTimer(Now, DB.Records, columns * columns);
        GameCommon.Instance?.LightsIndicatorActivate(IsChallenge);
        LightsIndicator.Instance?.SetProgress(0f);
        Roller.Instance?.HideScoreBoard();
        GameCommon.Score = GameCommon.bestScore;
    }

    public override void BoxClose() => Roller.Instance?.ShowScoreBoard();

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (Input.PrimaryPressed && GameCommon.currentScreen == GameScreen.MENU && button.Name == todoButtonName)
            widget.PlayClickSound();
    }

    protected override void Update()
    {
        var screen = GameCommon.currentScreen;
        if (IsChallenge && !GameCommon.flagEndgame && screen == GameScreen.PLAY)
        {
            if (gameTimer.Run(Now))
            {
                EndGame(false);
                FillBoard?.DropAllTiles();
            }
            LightsIndicator.Instance?.SetProgress(gameTimer.progress);
        }
        if (screen == GameScreen.MENU) GameCommon.Score = GameCommon.bestScore;
        // Moved on at each update while the rules are open, so reading them costs no time in
        // either the limit or the result.
        if (screen == GameScreen.RULES) gameTimer.playStartTime = Now;
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || GameCommon.flagEndgame) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null || tile.finded) return;
        var common = GameCommon.Instance;
        if (tile.ID == currentTileID)
        {
            currentTileID++;
            tile.Finded();
            tile.PlayImpactSound();
            common?.CreateTileParticles(tile.Transform, false);
            CheckWin();
            return;
        }
        tile.Wrong();
        tile.PlaySound(true);
        common?.CreateTileParticles(tile.Transform, true);
        if (!IsChallenge) return;
        EndGame(false);
        // Must follow EndGame, which has just stored the elapsed time; the zero makes
        // SequencesInfo choose the headline for a wrong tap instead of the one for a timeout.
        GameCommon.Score = 0;
        FillBoard?.DropAllTiles();
    }

    /// <summary>The result is the time since the clock started, in tenths of a second.</summary>
    public void EndGame(bool isWin)
    {
        GameCommon.Score = SequencesRules.ElapsedTenths(Now, gameTimer.playStartTime);
        GameCommon.Instance?.EndGame(isWin);
    }

    public void CheckWin()
    {
        if (FillBoard == null) return;
        // Destroyed or missing tiles count as found, so only a live tile not yet found holds back
        // the win.
        foreach (var tile in FillBoard.allTiles)
            if (tile != null && !tile.IsDestroyed && !tile.finded) return;
        EndGame(true);
    }
}
