using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Sequences;

/// <summary>
/// Runs a Sequences game: deals the board and keeps it, the taps in the order of the sequence, the clock in tenths of a second
/// (it starts afresh whenever the rules dialog has been open), and the end. Training only flashes
/// a wrong tile; the challenge loses on a wrong tap or once the clock passes its limit.
/// </summary>
public sealed partial class GameSequences : GameBase
{
    public const string todoButtonName = "btnTODO";

    public FillBoardSequences? FillBoard;
    public GameTimer gameTimer = new(0f, new RecordsData(), 0f);

    /// <summary>The board in play, dealt by each new game; null until the first.</summary>
    public SequencesBoard? Board { get; private set; }

    /// <summary>The game dealt last is a challenge: a clock with a limit, and a wrong tap loses.</summary>
    public bool IsChallenge { get; private set; }

    private float Now => (float)Time.Seconds;

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.SEQUENCES);
        FillBoard = GetComponent<FillBoardSequences>();
    }

    protected override void Start()
    {
        Host.ScoreBoard?.Show();
        Host.ScoreBoard?.SetMode(Roller.MODE.TIME_MILI);
        gameTimer = new GameTimer(Now, Host.Records.Stored, 0f);
    }

    public override void NewGame()
    {
        if (FillBoard == null) return;
        var options = Host.Options;
        IsChallenge = options.GameType == (int)GAMETYPE.CHALLENGLE;
        var size = SequencesRules.SizeFor(options.FieldSize);
        Board = SequencesBoard.Deal(size, (SEQUENCETYPE)options.Variation, (SEQUENCEMODE)options.GameMode, Rng.Current);
        FillBoard.Lay(Board, options.FieldSize);
        int columns = size.x;
        gameTimer = new GameTimer(Now, Host.Records.Stored, columns * columns);
        Host.ShowLights(IsChallenge);
        Host.Lights?.SetProgress(0f);
        Host.ScoreBoard?.Hide();
        Host.Score = Host.Records.Best;
    }

    public override void BoxClose() => Host.ScoreBoard?.Show();

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (Input.PrimaryPressed && Host.Screen == GameScreen.MENU && button.Name == todoButtonName)
            widget.PlayClickSound();
    }

    protected override void Update()
    {
        var screen = Host.Screen;
        if (IsChallenge && !Host.Ended && screen == GameScreen.PLAY)
        {
            if (gameTimer.Run(Now))
            {
                EndGame(false);
                FillBoard?.DropAllTiles();
            }
            Host.Lights?.SetProgress(gameTimer.progress);
        }
        if (screen == GameScreen.MENU) Host.Score = Host.Records.Best;
        if (screen == GameScreen.RULES) gameTimer.playStartTime = Now;
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || Host.Ended) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null || Board == null) return;
        var tap = Board.Apply(tile.ID);
        if (tap == SequencesTap.None) return;
        if (tap == SequencesTap.Found)
        {
            tile.Finded();
            tile.PlayImpactSound();
            Host.Particles(tile.Transform, false);
            CheckWin();
            return;
        }
        tile.Wrong();
        tile.PlaySound(true);
        Host.Particles(tile.Transform, true);
        if (!IsChallenge) return;
        EndGame(false);
        Host.Score = 0;
        FillBoard?.DropAllTiles();
    }

    /// <summary>The result is the time since the clock started, in tenths of a second.</summary>
    public void EndGame(bool isWin)
    {
        Host.Score = SequencesRules.ElapsedTenths(Now, gameTimer.playStartTime);
        Host.EndGame(isWin);
    }

    /// <summary>Every tile of the board found wins.</summary>
    public void CheckWin()
    {
        if (Board?.Solved == true) EndGame(true);
    }
}
