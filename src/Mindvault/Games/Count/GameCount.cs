using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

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

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.COUNT;
        FillBoard = GetComponent<FillBoardCount>();
    }

    protected override void Start()
    {
        // A digit count never chosen means one digit.
        if (DB.Game_Variation == 0) DB.Game_Variation = 1;
        imageRoller ??= World.Objects.Find(imageRollerName)?.Transform;
        if (imageRoller != null)
        {
            angle = imageRoller.LocalEulerAngles;
            wheelAngle = angle.Z;
        }
        GameCommon.Instance?.LightsIndicatorActivate(true);
        ShowStoredChoices();
        Roller.Instance?.SetMode(Roller.MODE.MATH);
    }

    public override void NewGame()
    {
        StopBlitzStart();
        if (FillBoard == null)
        {
            Log.Error("Count has no board generator");
            return;
        }
        var options = GameOptions.FromStore();
        FillBoard.Clear();
        Board = CountBoard.Deal(options);
        if (Board != null) FillBoard.Lay(Board, options);
        AskQuestion();
        Clock.Start(Now, IsBlitz ? CountClock.BlitzSeconds : CountClock.FieldTimeLimit(DB.Records, Board?.Size.x ?? 0), waits: IsBlitz);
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
        bool blitz = (GAMETYPE)GameOptions.FromStore().GameType == GAMETYPE.BLITZ;
        secTextMenu?.SetActive(!blitz);
        secTextMenuUnderLine?.SetActive(blitz);
    }

    protected override void Update()
    {
        if (GameCommon.flagEndgame || GameCommon.currentScreen != GameScreen.PLAY) return;

        if (Clock.TimeUp(Now))
        {
            SetScore();
            GameCommon.Instance?.EndGame(IsBlitz);
            CloseAllTiles();
        }
        LightsIndicator.Instance?.SetProgress(Clock.Progress(Now));
        if (IsBlitz) blitzBoardText.ShowTimeLeft(Clock.TimeLeftText(Now));
    }

    public void SetScore() => GameCommon.Score = IsBlitz ? Board?.RightAnswers ?? 0 : Clock.ElapsedTenths(Now);
}
