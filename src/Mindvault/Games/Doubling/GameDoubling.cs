using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.Doubling;

/// <summary>
/// Runs a Doubling game: swipes and the arrow keys (or W/A/S/D) queue directions, each turn runs
/// as moves and merge passes at the pace of their slides, new tiles come after a turn, and the
/// game ends, always as a win with the merged values as its score, once a batch finds no room.
/// </summary>
public sealed partial class GameDoubling : GameBase
{
    public const float newGameBlockSeconds = 0.5f;
    public const string todoButtonName = "btnTODO";

    public FillBoardDoubling? FillBoard;
    public MouseSlideController? mouseSlide;
    public float animSlidePlayStartTime;
    public SLIDE? TilesSlide;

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
        SelectGame.currentGameName = GAMENAME.DOUBLING;
        FillBoard = GetComponent<FillBoardDoubling>();
    }

    protected override void Start()
    {
        mouseSlide = GetComponent<MouseSlideController>();
        Roller.Instance?.SetMode(Roller.MODE.SCORE);
    }

    public override void NewGame()
    {
        FillBoard?.Fill();
        Roller.Instance?.ShowScoreBoard();
        mouseSlide?.Reset(newGameBlockSeconds);
        TilesSlide = new SLIDE();
        animSlidePlayStartTime = 0f;
    }

    public override void BoxClose() => FillBoard?.AlignScale();

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (Input.PrimaryPressed && GameCommon.currentScreen == GameScreen.MENU && button.Name == todoButtonName)
            widget.PlayClickSound();
    }

    protected override void LateUpdate()
    {
        if (GameCommon.currentScreen == GameScreen.PLAY && !GameCommon.flagEndgame)
        {
            KeyboardControls();
            ProcessTileSlide();
        }
        if (GameCommon.currentScreen == GameScreen.MENU) GameCommon.Score = GameCommon.bestScore;
    }

    /// <summary>The release of an arrow key or of W/A/S/D queues its direction; up, down, left, right in that order, one a frame.</summary>
    public void KeyboardControls()
    {
        foreach (var (key, direction) in Keys)
        {
            if (!Input.KeyReleased(key)) continue;
            ScenesController.Instance?.FPSBoost(MouseSlideController.boostSeconds);
            mouseSlide?.AddSlideDirectionToStack(direction);
            return;
        }
    }

    /// <summary>The next step of the turn, once the slides of the last move are done.</summary>
    public void ProcessTileSlide()
    {
        if (Now < animSlidePlayStartTime || TilesSlide == null || FillBoard == null) return;
        var step = TilesSlide.Step(FillBoard, FillBoardDoubling.isOneCellGameType(), PopSlideDirection);
        if (step.Wait > 0f) animSlidePlayStartTime = Now + step.Wait;
        if (step.BoardFull) GameCommon.Instance?.EndGame(true);
    }

    private DIRECTION PopSlideDirection() => mouseSlide?.PopSlideDirection() ?? DIRECTION.NONE;
}
