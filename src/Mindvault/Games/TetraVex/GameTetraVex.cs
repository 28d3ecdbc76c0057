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
        DealBoard();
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
        if (tile == null || tetra == null || Board == null) return;
        if (Classic)
        {
            if (selectedTile == null && tetra.IsPlaceholder) return;
            if (Board.IsOutOfPlay(tile.posInArray)) return;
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
        if (direction == DIRECTION.NONE || Board == null || Classic || Host.Ended) return;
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
        if (!IsSolved()) return;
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
        FillBoard?.PutDown(tile, atOnce: true);
    }

    private void AnimTileSelect(TileController tile)
    {
        selectedTile = tile;
        FillBoard?.Lift(tile);
        tile.PlayCheckSound();
    }

    // A second click on the picked tile only puts it down; on another cell the two change places.
    private void AnimTilesSwap(TileController target)
    {
        var selected = selectedTile!;
        selectedTile = null;
        target.PlayCheckSound();
        if (target == selected)
        {
            FillBoard?.PutDown(selected, atOnce: false);
            return;
        }
        var move = TetraVexMove.Exchange(selected.posInArray, target.posInArray);
        Apply(move);
        History.Made(move);
    }
}
