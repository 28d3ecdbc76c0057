using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>
/// Runs a Circuit game: taps turn tiles and drags slide rows and columns, as the game type
/// allows, until every tile lies on a track from one end to another. The board is checked half
/// a second after the last move, never while the pointer is held. There is no score and no loss.
/// The controller deals the board and keeps it, makes every move on it and checks it; the
/// tiles show what it changed and what the check found. Turns and drags can be taken back.
/// </summary>
public sealed partial class GameCircuit : GameBase
{
    public const string todoButtonName = "btnTODO";

    /// <summary>The check timer.</summary>
    public sealed class CHECKWIN(float now) : WinCheckTimer(now);

    public FillBoardCircuit? FillBoard;
    public LineDrag Drag { get; }
    public float playStartTime;
    public CHECKWIN checkWin = new(0f);

    private float Now => (float)World.Time.Seconds;

    public GameCircuit() => Drag = new LineDrag(move => Apply(new CircuitSlide(move)));

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.CIRCUIT);
        FillBoard = GetComponent<FillBoardCircuit>();
    }

    protected override void Start()
    {
        checkWin = new CHECKWIN(Now);
        Drag.Reset();
    }

    public override void NewGame()
    {
        if (FillBoard == null) return;
        LayBoard();
        playStartTime = Now;
        checkWin = new CHECKWIN(Now);
        Drag.Reset();
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (Host.Ended || Board == null || FillBoard == null) return;
        var standing = FillBoard.TileOnTrigger(hit);
        if (standing == null) return;

        // Only a press that began on the board turns a tile when it ends.
        bool tapEnds = Input.PrimaryReleased && Drag.moveStart;
        LineSlide.PointerOverCell(FillBoard, Drag, hit.Point, standing, mayDrag: Type != GAMETYPE.ROTATE);
        if (Input.PrimaryPressed && Type == GAMETYPE.ROTATE) RotateGameTypeProcess(standing);
        if (tapEnds && Type == GAMETYPE.ROTNSLIDE && Drag.moveDir == DIRECTION.NONE)
            RotateGameTypeProcess(standing);
    }

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (Input.PrimaryPressed && Host.Screen == GameScreen.MENU && button.Name == todoButtonName)
            button.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>A quarter turn of the tile; the next check waits for it.</summary>
    public void RotateGameTypeProcess(TileController tile)
    {
        if (FillBoard != null && !FillBoard.OutOfBoard(tile.posInArray)) Apply(new CircuitTurn(tile.posInArray));
        checkWin.Wait(Now);
    }

    // After the pointer was dispatched to the triggers in this frame.
    protected override void LateUpdate()
    {
        if (Host.Ended || Host.Screen != GameScreen.PLAY || Board == null || FillBoard == null) return;
        if (LineSlide.EndPressStep(FillBoard, Drag, Input.PrimaryReleased)) checkWin.Wait(Now);
        // A tap's turn and a drag's slides are one move once the press is over.
        if (!Drag.moveStart && !moves.PressIsEmpty) PressEnded();
        if (!checkWin.isCheckNeeded(Now) || Drag.moveStart) return;
        checkWin.Wait(Now);
        if (CheckConnects()) Host.EndGame(true);
    }
}
