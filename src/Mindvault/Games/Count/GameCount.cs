using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.Count;

/// <summary>
/// The arithmetic game: one question at a time on the score board, the answers on the tiles.
/// The field game clears the board against a clock taken from the records (the result is the
/// time in tenths, lower is better); the blitz game answers as many questions as it can in 80
/// seconds, each answered tile replaced by a new one (the result is the count, higher is better).
/// </summary>
public sealed partial class GameCount : GameBase
{
    public enum GAMETYPE { FIELD = 0, BLITZ = 1 }

    public FillBoardCount? FillBoard;
    public int currentExpression;
    public int reserveRangeCnt;
    public float playStartTime;
    public float timetoLevelPass;
    public float progress;
    public int guessedExpressions;

    public static GAMETYPE GameType => (GAMETYPE)DB.Game_Type;
    public static bool IsBlitz => GameType == GAMETYPE.BLITZ;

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
        FillBoard.Fill(GameOptions.FromStore());
        currentExpression = 0;
        reserveRangeCnt = 0;
        guessedExpressions = 0;
        SetExpression();
        playStartTime = Now;
        timetoLevelPass = CountClock.FieldTimeLimit(DB.Records, FillBoard.boardX);

        if (IsBlitz) BeginBlitz();
        else blitzBoardText.parent?.SetActive(false);
        progress = 0f;
    }

    public override void BoxClose()
    {
        StopBlitzStart();
        if (IsBlitz) StopBlitzMusic();
    }

    public override void OnGameTypeChange()
    {
        secTextMenu?.SetActive(!IsBlitz);
        secTextMenuUnderLine?.SetActive(IsBlitz);
    }

    protected override void Update()
    {
        if (GameCommon.flagEndgame || GameCommon.currentScreen != GameScreen.PLAY) return;

        progress = CountClock.Progress(Now, playStartTime, timetoLevelPass);
        // The blitz clock stands still until the countdown is over.
        if (IsBlitz && !BlitzRunning) progress = 0f;
        if (CountClock.TimeUp(progress))
        {
            SetScore();
            GameCommon.Instance?.EndGame(IsBlitz);
            CloseAllTiles();
        }
        LightsIndicator.Instance?.SetProgress(progress);
        if (IsBlitz && blitzBoardText.timeText != null)
            blitzBoardText.timeText.Text = CountClock.TimeLeftText(timetoLevelPass, progress);
    }

    public void SetScore() => GameCommon.Score = IsBlitz ? guessedExpressions : CountClock.FieldScore(Now, playStartTime);
}
