using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Games.Taken;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// Runs a SwipePuzzle game: a press on a tile and a drag move its whole row or column, which
/// wraps around; every drag that chose an axis and ended with a release counts one move (fewer
/// is better). The board is tested half a second after the last move, never while a drag runs.
/// </summary>
public sealed partial class GameSwipe : GameBase
{
    public const string todoButtonName = "btnTODO";
    public const float lineFadeInSeconds = 1.5f, lineFadeOutSeconds = 1f;

    /// <summary>The win-test timer.</summary>
    public sealed class CHECKWIN(float now) : WinCheckTimer(now);

    public FillBoardSwipe? FillBoard;
    /// <summary>The line along the board's vertical centre, shown for the mirror types.</summary>
    public GameObject? objSymmetryLine;
    public float playStartTime;
    public CHECKWIN checkWin = new(0f);

    private float Now => (float)World.Time.Seconds;

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.SWIPEPUZZLE;
        FillBoard = GetComponent<FillBoardSwipe>();
    }

    protected override void Start()
    {
        checkWin = new CHECKWIN(Now);
        objSymmetryLine?.SetActive(false);
    }

    public override void NewGame()
    {
        ShowSymmetryLine(IsMirrorType(DB.Game_Type));
        if (FillBoard == null) return;
        FillBoard.slideController = new LineDrag();
        FillBoard.Fill();
        playStartTime = Now;
        checkWin = new CHECKWIN(Now);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (GameCommon.flagEndgame || FillBoard?.Model == null) return;
        var standing = FillBoard.TileOnTrigger(hit);
        if (standing == null) return;
        LineSlide.PointerOverCell(FillBoard, hit.Point, standing, mayDrag: true);
    }

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (Input.PrimaryPressed && GameCommon.currentScreen == GameScreen.MENU && button.Name == todoButtonName)
            button.GetComponent<AudioSource>()?.Play();
    }

    public override void GetTips()
    {
        if (FillBoard != null) GameTaken.ShowTipNumbers(FillBoard.allTiles);
    }

    // After the pointer was dispatched to the triggers in this frame.
    protected override void LateUpdate()
    {
        if (GameCommon.currentScreen != GameScreen.PLAY || GameCommon.flagEndgame || FillBoard?.Model == null) return;
        bool released = Input.PrimaryReleased;
        if (released && FillBoard.slideController.moveDir != DIRECTION.NONE) GameCommon.Score += 1;
        if (LineSlide.EndPressStep(FillBoard, released)) checkWin.Wait(Now);

        if (!checkWin.isCheckNeeded(Now) || FillBoard.slideController.moveStart) return;
        checkWin.Wait(Now);
        if (!FillBoard.CheckWin()) return;
        FadeSymmetryLine(0f, lineFadeOutSeconds);
        GameTaken.WinTileScale(FillBoard.allTiles);
        GameCommon.Instance?.EndGame(true);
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
