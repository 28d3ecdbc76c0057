using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.Different;

/// <summary>
/// Runs a Different series: seven boards against the clock, each solved by a tap on the
/// difference, a wrong tap sending the count one board back. The score board runs as the clock
/// in tenths of a second; it starts afresh whenever the rules dialog has been open.
/// </summary>
public sealed partial class GameDifferent : GameBase
{
    public const int maxBoards = 7;
    public const string todoButtonName = "btnTODO";

    /// <summary>The line between the halves; set with the scene.</summary>
    public GameObject? symmetryLine;
    public int guessedBoards;
    public float playStartTime;
    public AudioSource? audioRight;
    public FillBoardDifferent? FillBoard;

    private float Now => (float)Time.Seconds;

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.DIFFERENT;
        FillBoard = GetComponent<FillBoardDifferent>();
    }

    protected override void Start()
    {
        audioRight = GetComponent<AudioSource>();
        Roller.Instance?.SetMode(Roller.MODE.TIME);
        GameCommon.Instance?.LightsIndicatorActivate(true);
    }

    public override void NewGame()
    {
        FillBoard?.Fill();
        guessedBoards = 0;
        Roller.Instance?.ShowScoreBoard();
        ShowProgress();
        playStartTime = Now;
        symmetryLine?.SetActive(FillBoardDifferent.GameType == GAMETYPE.HALVES);
    }

    // The line belongs to the board: it stands over the menu once the box is shut.
    public override void BoxClose() => symmetryLine?.SetActive(false);

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (Input.PrimaryPressed && GameCommon.currentScreen == GameScreen.MENU && button.Name == todoButtonName)
            widget.PlayClickSound();
    }

    protected override void Update()
    {
        if (!GameCommon.flagEndgame) GameCommon.Score = ElapsedTenths();
        if (GameCommon.currentScreen == GameScreen.MENU) GameCommon.Score = GameCommon.bestScore;
        if (GameCommon.currentScreen == GameScreen.RULES) playStartTime = Now;
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || GameCommon.flagEndgame || FillBoard == null) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null) return;
        if (FillBoard.CheckTileDifference(tile.posInArray))
        {
            tile.Right();
            audioRight?.Play();
            GameCommon.Instance?.CreateTileParticles(tile.Transform, false);
            guessedBoards++;
            if (guessedBoards < maxBoards) FillBoard.NextBoard();
            else
            {
                FillBoard.SetupEndGameOnBoard();
                GameCommon.Score = ElapsedTenths();
                GameCommon.Instance?.EndGame(true);
            }
        }
        else
        {
            tile.Wrong();
            tile.PlaySound(true);
            guessedBoards = System.Math.Max(guessedBoards - 1, 0);
        }
        ShowProgress();
    }

    // The lights empty as boards are solved.
    private void ShowProgress() => LightsIndicator.Instance?.SetProgress(1f - guessedBoards / (float)maxBoards);

    private int ElapsedTenths() => (int)((Now - playStartTime) * 10f);
}
