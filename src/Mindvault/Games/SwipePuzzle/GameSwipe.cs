using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// Runs a SwipePuzzle game: a press on a tile and a drag move its whole row or column, which
/// wraps around; every drag that chose an axis and ended with a release counts one move (fewer
/// is better). The board is tested half a second after the last move, never while a drag runs.
/// The controller deals the board and keeps it; every rotation is made on it, and the tiles
/// follow what it changed. Drags can be taken back and played again, each counting one move.
/// </summary>
public sealed partial class GameSwipe : GameBase
{
    public const string todoButtonName = "btnTODO";
    public const float lineFadeInSeconds = 1.5f, lineFadeOutSeconds = 1f;

    /// <summary>The win-test timer.</summary>
    public sealed class CHECKWIN(float now) : WinCheckTimer(now);

    public FillBoardSwipe? FillBoard;
    /// <summary>The board being played; null before the first deal, or when none could be laid.</summary>
    public SwipeBoard? Board { get; private set; }
    /// <summary>The game type of the board, read from the options when it was dealt.</summary>
    public int Type { get; private set; }
    public LineDrag Drag { get; }
    /// <summary>The line along the board's vertical centre, shown for the mirror types.</summary>
    public GameObject? objSymmetryLine;
    public float playStartTime;
    public CHECKWIN checkWin = new(0f);

    private float Now => (float)World.Time.Seconds;

    public GameSwipe() => Drag = new LineDrag(Slide);

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.SWIPEPUZZLE);
        FillBoard = GetComponent<FillBoardSwipe>();
    }

    protected override void Start()
    {
        checkWin = new CHECKWIN(Now);
        objSymmetryLine?.SetActive(false);
    }

    public override void NewGame()
    {
        var options = Host.Options;
        Type = System.Math.Clamp(options.GameType, 0, lastPictureType);
        int fieldSize = options.FieldSize;
        if (FillBoard == null)
        {
            ShowSymmetryLine(IsMirrorType(Type));
            return;
        }
        Begin(SwipeDeal.Create(fieldSize, Type), fieldSize, Type);
    }

    // The board laid for the type, no move made or pending; false when none could be laid.
    private bool Begin(SwipeBoard board, int fieldSize, int type)
    {
        Type = type;
        ShowSymmetryLine(IsMirrorType(type));
        Drag.Reset();
        moves.Clear();
        pressedOn = null;
        Board = FillBoard != null && FillBoard.Lay(board, fieldSize, type) ? board : null;
        playStartTime = Now;
        checkWin = new CHECKWIN(Now);
        return Board != null;
    }

    /// <summary>A rotation of a line: made on the board, and shown by the tiles.</summary>
    public void Slide(LineMove move)
    {
        if (Board == null) return;
        Made(move);
        FillBoard?.ShowSlide(Board.Apply(move));
    }

    /// <summary>Whether the goal is reached; tiles already right are marked, the others lose their mark.</summary>
    public bool CheckWin()
    {
        if (Board == null) return false;
        var verdicts = SwipeWin.Verdicts(Board, Type);
        FillBoard?.ShowVerdicts(verdicts);
        return verdicts.All(v => v.right);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (Host.Ended || Board == null || FillBoard == null) return;
        var standing = FillBoard.TileOnTrigger(hit);
        if (standing == null) return;
        LineSlide.PointerOverCell(FillBoard, Drag, hit.Point, standing, mayDrag: true);
    }

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (Input.PrimaryPressed && Host.Screen == GameScreen.MENU && button.Name == todoButtonName)
            button.GetComponent<AudioSource>()?.Play();
    }

    public override void GetTips()
    {
        if (FillBoard != null) TipNumbers.ShowTipNumbers(FillBoard.allTiles);
    }

    // After the pointer was dispatched to the triggers in this frame.
    protected override void LateUpdate()
    {
        if (Host.Screen != GameScreen.PLAY || Host.Ended || Board == null || FillBoard == null) return;
        bool released = Input.PrimaryReleased;
        if (released && Drag.moveDir != DIRECTION.NONE) Host.Score += 1;
        if (LineSlide.EndPressStep(FillBoard, Drag, released))
        {
            PressEnded();
            checkWin.Wait(Now);
        }

        if (!checkWin.isCheckNeeded(Now) || Drag.moveStart) return;
        checkWin.Wait(Now);
        if (!CheckWin()) return;
        FadeSymmetryLine(0f, lineFadeOutSeconds);
        TipNumbers.WinTileScale(FillBoard.allTiles);
        Host.EndGame(true);
    }

    private void ShowSymmetryLine(bool shown)
    {
        var line = objSymmetryLine;
        if (line == null) return;
        line.SetActive(false);
        var material = line.GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.Color = material.Color.WithAlpha(0f);
        FadeSymmetryLine(1f, lineFadeInSeconds);
        line.SetActive(shown);
    }

    private void FadeSymmetryLine(float alpha, float seconds)
    {
        var line = objSymmetryLine;
        var material = line?.GetComponent<MeshRenderer>()?.Material;
        if (line == null || material == null) return;
        Tweens.Kill(line);
        Tweens.Color(line, () => material.Color, c => material.Color = c, material.Color.WithAlpha(alpha), seconds);
    }
}
