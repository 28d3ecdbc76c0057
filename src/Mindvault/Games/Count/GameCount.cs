using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>
/// The arithmetic game: deals the board of questions and keeps it, asks one question at a time
/// on the score board, and judges every tap on the answers' tiles on the board.
/// The field game clears the board against a clock taken from the records (the result is the
/// time in tenths, lower is better); the blitz game answers as many questions as it can in 80
/// seconds, each answered tile replaced by a new one (the result is the count, higher is better).
/// </summary>
public sealed partial class GameCount : GameBase
{
    public enum GAMETYPE { FIELD = 0, BLITZ = 1 }

    public FillBoardCount? FillBoard;

    /// <summary>The clock of the game in play.</summary>
    public CountTimer Clock { get; } = new();

    /// <summary>The board in play, dealt by each new game; null until one could be dealt.</summary>
    public CountBoard? Board { get; private set; }

    /// <summary>The game type of the game dealt last.</summary>
    public GAMETYPE Type => Board?.Type ?? GAMETYPE.FIELD;
    private bool IsBlitz => Type == GAMETYPE.BLITZ;

    private float Now => (float)Time.Seconds;

    /// <summary>The digit count chosen in the menu.</summary>
    public int ChosenDigits => Host.Options.Variation;

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.COUNT);
        FillBoard = GetComponent<FillBoardCount>();
    }

    protected override void Start()
    {
        // A digit count never chosen means one digit.
        if (Host.Options.Variation == 0) Host.Options = Host.Options with { Variation = 1 };
        imageRoller ??= World.Objects.Find(imageRollerName)?.Transform;
        if (imageRoller != null)
        {
            angle = imageRoller.LocalEulerAngles;
            wheelAngle = angle.Z;
        }
        Host.ShowLights(true);
        ShowStoredChoices();
        Host.ScoreBoard?.SetMode(Roller.MODE.MATH);
    }

    public override void NewGame()
    {
        StopBlitzStart();
        if (FillBoard == null)
        {
            Log.Error("Count has no board generator");
            return;
        }
        var options = Host.Options;
        FillBoard.Clear();
        Board = CountBoard.Deal(options);
        if (Board != null) FillBoard.Lay(Board, options);
        AskQuestion();
        Clock.Start(Now, IsBlitz ? CountClock.BlitzSeconds : CountClock.FieldTimeLimit(Host.Records.Stored, Board?.Size.x ?? 0), waits: IsBlitz);
        if (IsBlitz) BeginBlitz();
        else blitzBoardText.SetShown(false);
    }

    public override void BoxClose()
    {
        StopBlitzStart();
        if (IsBlitz) StopBlitzMusic();
    }

    // The captions follow the type chosen in the menu.
    public override void OnGameTypeChange()
    {
        bool blitz = (GAMETYPE)Host.Options.GameType == GAMETYPE.BLITZ;
        secTextMenu?.SetActive(!blitz);
        secTextMenuUnderLine?.SetActive(blitz);
    }

    protected override void Update()
    {
        if (Host.Ended || Host.Screen != GameScreen.PLAY) return;

        if (Clock.TimeUp(Now))
        {
            SetScore();
            Host.EndGame(IsBlitz);
            CloseAllTiles();
        }
        Host.Lights?.SetProgress(Clock.Progress(Now));
        if (IsBlitz) blitzBoardText.ShowTimeLeft(Clock.TimeLeftText(Now));
    }

    public void SetScore() => Host.Score = IsBlitz ? Board?.RightAnswers ?? 0 : Clock.ElapsedTenths(Now);
}
