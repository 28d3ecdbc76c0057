using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Different;

/// <summary>
/// Runs a Different series: deals the boards and keeps the series, seven boards against the
/// clock, each solved by a tap on the difference, a wrong tap sending the count one board back. The score board runs as the clock
/// in tenths of a second; it starts afresh whenever the rules dialog has been open.
/// </summary>
public sealed partial class GameDifferent : GameBase
{
    public const int maxBoards = DifferentSeries.Boards;
    public const string todoButtonName = "btnTODO";

    /// <summary>The line between the halves; set with the scene.</summary>
    public GameObject? symmetryLine;
    /// <summary>The boards solved in the series in play.</summary>
    public int guessedBoards => Series?.Solved ?? 0;
    public float playStartTime;
    public AudioSource? audioRight;
    public FillBoardDifferent? FillBoard;

    // The deal's source, kept for the boards that follow in the series.
    private RandomSource? dealRandom;

    /// <summary>The series in play; none before the first game.</summary>
    public DifferentSeries? Series { get; private set; }

    private float Now => (float)Time.Seconds;

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.DIFFERENT);
        FillBoard = GetComponent<FillBoardDifferent>();
    }

    protected override void Start()
    {
        audioRight = GetComponent<AudioSource>();
        Host.ScoreBoard?.SetMode(Roller.MODE.TIME);
        Host.ShowLights(true);
    }

    public override void NewGame()
    {
        var options = Host.Options;
        var type = (GAMETYPE)options.GameType;
        var size = FillBoard?.Lay(options.FieldSize) ?? DifferentBoard.FieldSizes[0];
        dealRandom = Rng.Current;
        Series = new DifferentSeries(new DifferentBoard(size.x, size.y, type, (TILETYPE)options.GameMode));
        Series.Board.NextBoard(dealRandom);
        FillBoard?.Show(Series.Board);
        Host.ScoreBoard?.Show();
        ShowProgress();
        playStartTime = Now;
        symmetryLine?.SetActive(type == GAMETYPE.HALVES);
    }

    // The line belongs to the board: it stands over the menu once the box is shut.
    public override void BoxClose() => symmetryLine?.SetActive(false);

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (Input.PrimaryPressed && Host.Screen == GameScreen.MENU && button.Name == todoButtonName)
            widget.PlayClickSound();
    }

    protected override void Update()
    {
        if (!Host.Ended) Host.Score = ElapsedTenths();
        if (Host.Screen == GameScreen.MENU) Host.Score = Host.Records.Best;
        if (Host.Screen == GameScreen.RULES) playStartTime = Now;
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || Host.Ended || Series == null || dealRandom == null) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null) return;
        var tap = Series.Apply(tile.posInArray, dealRandom);
        if (tap == DifferentTap.Wrong)
        {
            tile.Wrong();
            tile.PlaySound(true);
        }
        else
        {
            tile.Right();
            audioRight?.Play();
            Host.Particles(tile.Transform, false);
            if (tap == DifferentTap.Right) FillBoard?.Show(Series.Board);
            else
            {
                FillBoard?.SetupEndGameOnBoard();
                Host.Score = ElapsedTenths();
                Host.EndGame(true);
            }
        }
        ShowProgress();
    }

    // The lights empty as boards are solved.
    private void ShowProgress() => Host.Lights?.SetProgress(1f - guessedBoards / (float)maxBoards);

    private int ElapsedTenths() => (int)((Now - playStartTime) * 10f);
}
