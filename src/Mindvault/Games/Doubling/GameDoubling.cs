using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;

namespace Mindvault.Games.Doubling;

/// <summary>
/// Runs a Doubling game: deals the board and keeps it; swipes and the arrow keys (or W/A/S/D)
/// queue directions, each is played on the board as one turn whose moves and merge passes are
/// shown at the pace of their slides, the merges add to the score as they show, new tiles come
/// after a turn, and the game ends, always as a win with the merged values as its score, once a
/// batch finds no room.
/// </summary>
public sealed partial class GameDoubling : GameBase
{
    public const float newGameBlockSeconds = 0.5f;
    public const string todoButtonName = "btnTODO";

    public FillBoardDoubling? FillBoard;
    public MouseSlideController? mouseSlide;
    public float animSlidePlayStartTime;
    public SLIDE? TilesSlide;

    /// <summary>The board in play, dealt by each new game; null until the first.</summary>
    public DoublingBoard? Board { get; private set; }

    private static readonly (Key Key, DIRECTION Direction)[] Keys =
    [
        (Key.Up, DIRECTION.UP), (Key.W, DIRECTION.UP),
        (Key.Down, DIRECTION.DOWN), (Key.S, DIRECTION.DOWN),
        (Key.Left, DIRECTION.LEFT), (Key.A, DIRECTION.LEFT),
        (Key.Right, DIRECTION.RIGHT), (Key.D, DIRECTION.RIGHT),
    ];

    private float Now => (float)World.Time.Seconds;

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.DOUBLING);
        FillBoard = GetComponent<FillBoardDoubling>();
    }

    // The swipes and the board's stand ask the same host.
    public override void Connect(IGameHost host)
    {
        base.Connect(host);
        if (GetComponent<MouseSlideController>() is { } slide) slide.Host = host;
        if (World.Objects.Find(GlobalVariables.gobjBoard)?.GetComponent<DoublingBoardStand>() is { } stand) stand.Host = host;
    }

    protected override void Start()
    {
        mouseSlide = GetComponent<MouseSlideController>();
        Host.ScoreBoard?.SetMode(Roller.MODE.SCORE);
    }

    public override void NewGame()
    {
        var options = Host.Options;
        var size = DoublingBoard.SizeFor(options.FieldSize);
        var firstBatch = new List<Vector2Int>();
        // A source of the board's own: nothing else draws from it, so the board's turns can be played again from the deal.
        Board = DoublingBoard.Deal(size, options.GameType == (int)GAMETYPE.ONECELL, options.GameMode == (int)FIELDTYPE.SQUARE,
            DoublingBoard.SpawnCountFor(options.Variation, size.y), Rng.Current.Copy(), firstBatch);
        BeginTurns(Board);
        FillBoard?.Lay(Board, options.FieldSize, firstBatch);
        Host.ScoreBoard?.Show();
        mouseSlide?.Reset(newGameBlockSeconds);
        TilesSlide = new SLIDE();
        animSlidePlayStartTime = 0f;
    }

    public override void BoxClose() => FillBoard?.AlignScale();

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (Input.PrimaryPressed && Host.Screen == GameScreen.MENU && button.Name == todoButtonName)
            widget.PlayClickSound();
    }

    protected override void LateUpdate()
    {
        if (Host.Screen == GameScreen.PLAY && !Host.Ended)
        {
            KeyboardControls();
            ProcessTileSlide();
        }
        if (Host.Screen == GameScreen.MENU) Host.Score = Host.Records.Best;
    }

    /// <summary>The release of an arrow key or of W/A/S/D queues its direction; up, down, left, right in that order, one a frame.</summary>
    public void KeyboardControls()
    {
        foreach (var (key, direction) in Keys)
        {
            if (!Input.KeyReleased(key)) continue;
            Host.Boost(MouseSlideController.boostSeconds);
            mouseSlide?.AddSlideDirectionToStack(direction);
            return;
        }
    }

    /// <summary>The next step of the turn, once the slides of the last move are done.</summary>
    public void ProcessTileSlide()
    {
        if (Now < animSlidePlayStartTime || TilesSlide == null || Board == null) return;
        var step = TilesSlide.Step(Play, PopSlideDirection, Show);
        if (step.Wait > 0f) animSlidePlayStartTime = Now + step.Wait;
        if (step.BoardFull) Host.EndGame(true);
    }

    /// <summary>Shows a step the board took, and adds what its merges earned to the score, up to its cap.</summary>
    public void Show(DoublingStep step)
    {
        if (step.Back)
        {
            FillBoard?.ShowBack(step);
            return;
        }
        if (step.Pass != DIRECTION.NONE) Log.Info("MATCH " + step.Pass);
        Host.Score = (int)System.Math.Min((long)Host.Score + step.Points, DoublingBoard.MaxScore);
        FillBoard?.Show(step);
    }

    private DIRECTION PopSlideDirection() => mouseSlide?.PopSlideDirection() ?? DIRECTION.NONE;
}
