using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TurnOn;

/// <summary>
/// Runs a lights-out game: the level choice in the menu, the deal of the board it keeps, the
/// presses carried out on it, the win, and the solver whose press hints show on the tiles once
/// the player has taken a tip. The level types count presses (fewer is better); the random types
/// keep no score. A press taken back turns the same tiles back one state, and counts as a press.
/// </summary>
public sealed partial class GameTurnOn : GameBase
{
    /// <summary>The level types; 2 and 3 play random boards of the same kinds.</summary>
    public enum GAMETYPE { MONO = 0, POLY = 1 }

    public const int maxColors = 4;
    public const float colorSeconds = 0.5f;
    public const float hintGrowSeconds = 2f;
    public const int maxScore = 999;

    /// <summary>The colour of each state: the grey of a solved tile, green, yellow, cyan.</summary>
    public static readonly Color[] stateColors =
    [
        Color.White * 0.713f,
        Color.Green * 0.7f,
        new Color(1f, 235f / 255f, 4f / 255f, 1f) * 0.8f,
        new Color(0f, 1f, 1f, 1f) * 0.7f,
    ];

    /// <summary>The shape of each state with the symbols switch on: none on the solved grey, then a dot, a triangle, a cross.</summary>
    public static readonly int[] stateSymbols = [-1, SymbolAtlas.Disc, SymbolAtlas.Triangle, SymbolAtlas.Cross];

    public FillBoardTurnOn? FillBoard;

    private readonly TurnOnSolver solver = new();

    /// <summary>The board in play, dealt by each new game; null before the first.</summary>
    public TurnOnBoard? Board { get; private set; }

    // The game type the board was dealt for.
    private int dealtType;

    public int lastsolvepos => solver.lastsolvepos;

    /// <summary>Whether the game last asked for the score board (level types) or had it hidden (random types).</summary>
    public bool ScoreBoardShown { get; private set; }

    private LevelsTurnOn? LevelPanel => FillBoard?.levelPanel;

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.LIGHTSOUT);
        FillBoard = GetComponent<FillBoardTurnOn>();
    }

    protected override void Start() => LevelPanel?.SetMenuLevelBtn(Host.Options.Variation);

    public override void NewGame()
    {
        var options = Host.Options;
        int fieldSize = FillBoardTurnOn.PlayableFieldSize(options.FieldSize);
        Begin(TurnOnStartBoard.Create(fieldSize, options.GameType, options.Variation, Rng.Current), fieldSize, options.GameType);
    }

    // Lays a board dealt or saved and starts playing it, with no presses to take back.
    private void Begin(TurnOnBoard board, int fieldSize, int gameType)
    {
        if (FillBoard == null) return;
        dealtType = gameType;
        moves = new();
        Board = board;
        FillBoard.Lay(Board, fieldSize);
        FillBoard.ShowStates();
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || Host.Ended || FillBoard == null || Board == null) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null) return;

        var press = new TurnOnPress(tile.posInArray);
        moves.Add(press);
        Pressed(press, Board.Apply(press));
    }

    // A press carried out, or taken back: the tiles show it and it counts as a press.
    private void Pressed(TurnOnPress press, IReadOnlyList<Vector2Int> changed)
    {
        if (FillBoard == null || Board == null) return;
        FillBoard.Show(Board, changed);
        FillBoard.allTiles[press.Cell.x, press.Cell.y]?.PlayCheckSound();

        Host.Score = TurnOnBoard.IsRandomType(dealtType) ? 0 : System.Math.Min(Host.Score + 1, maxScore);
        Changes++;
        if (CheckWin()) Host.EndGame(true);
        Solve();
    }

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (!Levels.IsLevelPress(button)) return;
        widget.PlayClickSound();
        LevelPanel?.SetMenuLevelBtn(widget.ID);
        CheckMenuLevelButtonLock();
    }

    public override void OnFieldSizeChange()
    {
        if (LevelPanel != null)
        {
            LevelPanel.GameType = Host.Options.GameType;
            LevelPanel.CreateLevelButtons();
        }
        CheckMenuLevelButtonLock();
    }

    /// <summary>Works out the solution again and lets its hints grow onto every tile.</summary>
    public override void GetTips()
    {
        Solve();
        FillBoard?.GrowHints(hintGrowSeconds);
    }

    /// <summary>
    /// Keeps the stored level among the open ones of the current size and type: a locked level
    /// gives way to the highest open one. The random types have no levels and no score board.
    /// </summary>
    public void CheckMenuLevelButtonLock()
    {
        Levels.ClampToOpenLevel();
        LevelPanel?.SetMenuLevelBtn(Host.Options.Variation);

        bool random = TurnOnBoard.IsRandomType(Host.Options.GameType);
        if (random) Host.Options = Host.Options with { Variation = 0 };
        LevelPanel?.ShowHide(!random);
        ScoreBoardShown = !random;
        if (random) Host.ScoreBoard?.Hide();
        else Host.ScoreBoard?.Show();
    }

    /// <summary>Colours every tile by its state; true when every state is 0.</summary>
    public bool CheckWin()
    {
        FillBoard?.ShowStates();
        return Board?.CheckWin() ?? false;
    }

    /// <summary>Writes the solver's next step onto the tile texts (visible once a tip was taken).</summary>
    public void Solve()
    {
        if (FillBoard == null || Board == null) return;
        solver.Solve(Board);
        FillBoard.ShowHints(solver.Hints);
    }
}
