using System.Collections;
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Games.Maze;

/// <summary>
/// Runs a maze: a new perfect maze from the seeded random source at every game, the token moved
/// by taps on cells in line with it, by dragging it and by the arrow keys (or W/A/S/D), the light
/// of the dark type, the moves against the shortest way on the score board, the moves beyond it as
/// the result, the way out glowing for a while as the tip, and the win when the token reaches the exit.
/// A slide taken back is the token walking back the way it came, its cells counted as moves.
/// </summary>
public sealed partial class GameMaze : GameBase, IUndoable, IResumable
{
    public enum GAMETYPE { CLASSIC = 0, DARK = 1 }

    public const float TipSeconds = 3f;

    public FillBoardMaze? FillBoard;
    /// <summary>The labels of the score board's numbers, shown while a maze is walked.</summary>
    public GameObject? scoreLabels;
    public MazeRun? Run { get; private set; }

    private bool dragging;
    private Routine? tipRoutine;

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.MAZE);
        FillBoard = GetComponent<FillBoardMaze>();
    }

    public override void NewGame()
    {
        if (FillBoard == null) return;
        var settings = MazeSettings.From(Host.Options);
        var maze = FillBoard.Fill(settings);
        Begin(maze != null ? new MazeRun(maze, settings.Dark) : null);
    }

    // Every cell it enters moves on, undo and redo too, so it counts every change to the walk.
    public int Changes => Run?.Moves ?? 0;

    public JsonObject SaveGame() => Run?.Save() ?? new JsonObject();

    /// <summary>The walk saved, on its own maze, if that maze is of the options chosen (the saved game's own).</summary>
    public bool RestoreGame(JsonObject state)
    {
        var settings = MazeSettings.From(Host.Options);
        if (FillBoard == null || MazeRun.Restore(state) is not { } run || run.Dark != settings.Dark
            || new Vector2Int(run.Board.Width, run.Board.Height) != settings.Size || !FillBoard.Lay(settings, run.Board))
            return false;
        FillBoard.Token?.PlaceAt(FillBoard.TokenPlace(run.Token));
        Begin(run);
        return true;
    }

    private void Begin(MazeRun? run)
    {
        StopTip();
        dragging = false;
        heldKey = null;
        Run = run;
        if (Run == null || FillBoard == null) return;
        FillBoard.ShowLight(Run, 0f);
        scoreLabels?.SetActive(true);
        Host.ScoreBoard?.Show();
        ShowScore();
    }

    public override void BoxClose()
    {
        StopTip();
        Run = null;
        scoreLabels?.SetActive(false);
        Host.ScoreBoard?.Hide();
    }

    /// <summary>
    /// A press on a cell in line with the token slides it there, and a press on the token (or a
    /// slide) starts a drag that takes the token along to every cell in line the pointer reaches.
    /// Any other press is blocked.
    /// </summary>
    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Playing) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null || Run == null) return;
        var cell = tile.posInArray;
        if (Input.PrimaryPressed)
        {
            dragging = cell == Run.Token || Move(Run.MoveTo(cell));
            if (!dragging) tile.Blocked();
        }
        else if (dragging && Input.PrimaryHeld && cell != Run.Token)
            Move(Run.MoveTo(cell));
    }

    public bool CanUndo => Run?.CanUndo ?? false;
    public bool CanRedo => Run?.CanRedo ?? false;
    public void Undo() => Move(Run?.Undo());
    public void Redo() => Move(Run?.Redo());

    /// <summary>The way from the token to the exit glows for a few seconds.</summary>
    public override void GetTips()
    {
        if (Run == null || FillBoard == null) return;
        StopTip();
        FillBoard.Glow(Run.WayOut(), on: true);
        tipRoutine = StartRoutine(TipFades());
    }

    protected override void Update()
    {
        if (!Input.PrimaryHeld) dragging = false;
        if (Playing && !Host.DialogOpen) KeyboardControls();
        else heldKey = null;
    }

    private bool Playing => Host.Screen == GameScreen.PLAY && !Host.Ended;

    /// <summary>Shows a move the walk made (null: none) and ends the game at the exit; false when there was no move.</summary>
    private bool Move(IReadOnlyList<Vector2Int>? cells)
    {
        if (cells == null || Run == null || FillBoard == null) return false;
        ShowScore();
        FillBoard.Walk(cells);
        // Full frame rate while the token slides, so its steps look smooth.
        Host.Boost(1f + (FillBoard.Token?.StepsAhead ?? 0) * MazeToken.StepSeconds);
        FillBoard.ShowLight(Run);
        FillBoard.Tile(cells[^1])?.PlayMoveSound();
        if (Run.Won) Win();
        return true;
    }

    /// <summary>While it runs, the score is the moves made, shown against the shortest way.</summary>
    private void ShowScore()
    {
        if (Run == null) return;
        Host.Score = Run.Moves;
        Host.ScoreBoard?.Set(Run.Moves, Run.ShortestMoves, Roller.SIGN.SLASH);
    }

    private void Win()
    {
        StopTip();
        // The result: the moves beyond the shortest way.
        Host.Score = Run!.MovesBeyondShortest;
        var exit = FillBoard?.Tile(Run!.Board.Exit);
        if (exit != null) Host.Particles(exit.Transform, false);
        Host.EndGame(true);
    }

    private IEnumerator TipFades()
    {
        yield return new WaitSeconds(TipSeconds);
        tipRoutine = null;
        FillBoard?.Glow(FillBoard.Glowing.ToArray(), on: false);
    }

    private void StopTip()
    {
        if (tipRoutine != null) StopRoutine(tipRoutine);
        tipRoutine = null;
        FillBoard?.Glow(FillBoard.Glowing.ToArray(), on: false);
    }
}
