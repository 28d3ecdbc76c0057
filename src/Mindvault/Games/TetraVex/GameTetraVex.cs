using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// Runs a TetraVex game: the first click picks a tile (it bobs), the second puts it on another
/// cell by exchanging the two; in the full form four arrows turn the whole field. Every move is
/// followed by the solved test. The result is the playing time in tenths of a second; in the
/// challenge the record is a target time, and running past it loses. Exchanges and turns of the
/// field can be taken back (played backwards) while the clock runs on.
/// </summary>
public sealed partial class GameTetraVex : GameBase
{
    public const float liftTilePos = 10f;
    public const float liftSeconds = 1f, putDownSeconds = 0.5f;
    public const float targetJumpHeight = 50f, targetJumpSeconds = 0.4f;
    public const float selectedJumpHeight = 30f, selectedJumpSeconds = 0.25f;

    public const string btnFieldLeft = "btnFieldLeft", btnFieldRight = "btnFieldRight";
    public const string btnFieldUp = "btnFieldUp", btnFieldDown = "btnFieldDown", btnTODO = "btnTODO";

    /// <summary>The captions of the field-size buttons; set with the scene.</summary>
    public TextMesh[] textFieldSizes = [];
    public FillBoardTetraVex? FillBoard;
    public TileController? selectedTile;
    public float playStartTime;

    private float Now => (float)World.Time.Seconds;
    private GAMETYPE Type => (GAMETYPE)Host.Options.GameType;

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.TETRAVEX);
        FillBoard = GetComponent<FillBoardTetraVex>();
    }

    // A stored mode this game no longer has plays the classic one, before the menu shows it.
    public override void Connect(IGameHost host)
    {
        base.Connect(host);
        if (Host.Options.GameMode > 1) Host.Options = Host.Options with { GameMode = (int)GAMEMODE.CLASSIC };
    }

    protected override void Start() => Host.ScoreBoard?.SetMode(Roller.MODE.TIME);

    protected override void Update() => SetScore();

    public override void NewGame()
    {
        FillBoard?.Fill(Host.Options);
        Begin(0);
    }

    // The clock starts with the board shown, at the time the game had already run.
    private void Begin(int elapsedTenths)
    {
        History.Clear();
        selectedTile = null;
        playStartTime = Now - elapsedTenths / 10f;
        Host.ShowLights(Type == GAMETYPE.CHALLENGLE);
        Host.Lights?.SetMode(LightsIndicator.IndicatorMode.TOPMODE);
        Host.Lights?.SetProgress(0f);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || Host.Ended || FillBoard == null) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        var tetra = hit.GameObject.GetComponent<TileTetraVex>();
        if (tile == null || tetra == null) return;
        if (FillBoard.Classic)
        {
            if (selectedTile == null && tetra.IsPlaceholder) return;
            if (FillBoard.Model.IsOutOfPlay(tile.posInArray)) return;
        }
        if (selectedTile == null) AnimTileSelect(tile);
        else AnimTilesSwap(tile);
        CheckWin();
    }

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (!Input.PrimaryPressed) return;
        if (Host.Screen == GameScreen.MENU)
        {
            if (button.Name == btnTODO) widget.PlayClickSound();
            return;
        }
        if (Host.Screen != GameScreen.PLAY) return;
        widget.PlayClickSound();
        var (direction, soundCell) = button.Name switch
        {
            btnFieldLeft => (DIRECTION.LEFT, new Vector2Int(0, 0)),
            btnFieldRight => (DIRECTION.RIGHT, new Vector2Int(1, 0)),
            btnFieldUp => (DIRECTION.UP, new Vector2Int(0, 1)),
            btnFieldDown => (DIRECTION.DOWN, new Vector2Int(1, 1)),
            _ => (DIRECTION.NONE, default),
        };
        // The shifts belong to a running full-form game.
        if (direction == DIRECTION.NONE || FillBoard == null || FillBoard.Classic || Host.Ended) return;
        History.Play(TetraVexMove.Turn(direction), soundCell);
        History.Made(TetraVexMove.Turn(direction));
    }

    public override void BoxClose()
    {
        CrearCurrentSelectedTile();
        FillBoard?.HideClassicFrameWithTheTiles();
    }

    public override void OnFieldSizeChange()
    {
        if (Type == GAMETYPE.NOLIMITS) Host.ScoreBoard?.Hide();
        else Host.ScoreBoard?.Show();
    }

    public override void OnGameModeChange()
    {
        var mode = (GAMEMODE)Host.Options.GameMode;
        for (int i = 0; i < textFieldSizes.Length && i < TetraVexBoardSizes.Count; i++)
            textFieldSizes[i].Text = TetraVexBoardSizes.Caption(mode, i);
    }

    /// <summary>Ends the game with a win when the board is solved, with the time of this very move.</summary>
    public void CheckWin()
    {
        if (FillBoard == null || !FillBoard.isSolved()) return;
        SetScore();
        // A tile picked when the board happened to be solved already is put down.
        CrearCurrentSelectedTile();
        Host.EndGame(true);
    }

    /// <summary>Puts a picked tile back down at once and forgets it.</summary>
    public void CrearCurrentSelectedTile()
    {
        var tile = selectedTile;
        selectedTile = null;
        if (tile == null || tile.IsDestroyed) return;
        Tweens.Kill(tile.GameObject);
        tile.Transform.LocalPosition = CellPosition(tile);
    }

    private void AnimTileSelect(TileController tile)
    {
        selectedTile = tile;
        Tweens.Kill(tile.GameObject);
        var cell = CellPosition(tile);
        tile.Transform.LocalPosition = cell;
        tile.Transform.TweenLocalPosition(cell + new Vector3(0f, liftTilePos, 0f), liftSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        tile.PlayCheckSound();
    }

    // A second click on the picked tile only puts it down; on another cell the two change places,
    // each landing at rest height on its new cell.
    private void AnimTilesSwap(TileController target)
    {
        var selected = selectedTile!;
        selectedTile = null;
        target.PlayCheckSound();
        Tweens.Kill(selected.GameObject);
        if (target == selected || FillBoard == null)
        {
            selected.Transform.TweenLocalPosition(CellPosition(selected), putDownSeconds).SetEase(Ease.InOutSine);
            return;
        }
        var move = TetraVexMove.Exchange(selected.posInArray, target.posInArray);
        FillBoard.JumpExchange(move.From, move.To);
        History.Made(move);
    }

    private Vector3 CellPosition(TileController tile) => FillBoard?.GetTilePos(tile.posInArray) ?? tile.Transform.LocalPosition;
}
