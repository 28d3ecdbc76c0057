using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.TurnOn;

/// <summary>
/// Runs a lights-out game: the level choice in the menu, the presses, the state colours, the
/// win, and the solver whose press hints show on the tiles once the player has taken a tip.
/// The level types count presses (fewer is better); the random types keep no score.
/// </summary>
public sealed class GameTurnOn : GameBase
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

    public int lastsolvepos => solver.lastsolvepos;

    /// <summary>Whether the game last asked for the score board (level types) or had it hidden (random types).</summary>
    public bool ScoreBoardShown { get; private set; }

    private LevelsTurnOn? LevelPanel => FillBoard?.levelPanel;

    public static bool isMonoGameType() => (DB.Game_Type & 1) == 0;

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.LIGHTSOUT;
        FillBoard = GetComponent<FillBoardTurnOn>();
    }

    protected override void Start() => LevelPanel?.SetMenuLevelBtn(DB.Game_Variation);

    public override void NewGame()
    {
        if (FillBoard == null) return;
        FillBoard.Fill(GameOptions.FromStore());
        ColourTiles();
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || GameCommon.flagEndgame || FillBoard == null) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null) return;

        FillBoard.PressTile(tile.posInArray);
        tile.PlayCheckSound();

        GameCommon.Score = TurnOnBoard.IsRandomType(DB.Game_Type) ? 0 : System.Math.Min(GameCommon.Score + 1, maxScore);
        if (CheckWin()) GameCommon.Instance?.EndGame(true);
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
        LevelPanel?.CreateLevelButtons();
        CheckMenuLevelButtonLock();
    }

    /// <summary>Works out the solution again and lets its hints grow onto every tile.</summary>
    public override void GetTips()
    {
        Solve();
        foreach (var tile in Tiles())
        {
            var text = tile.TextLayer;
            if (text == null) continue;
            text.Enabled = true;
            var t = text.Transform;
            var size = t.LocalScale == Vector3.Zero ? Vector3.One : t.LocalScale;
            Tweens.Kill(text.GameObject, complete: true);
            t.LocalScale = Vector3.Zero;
            t.TweenScale(size, hintGrowSeconds).SetEase(Ease.OutBounce);
        }
    }

    /// <summary>
    /// Keeps the stored level among the open ones of the current size and type: a locked level
    /// gives way to the highest open one. The random types have no levels and no score board.
    /// </summary>
    public void CheckMenuLevelButtonLock()
    {
        Levels.ClampToOpenLevel();
        LevelPanel?.SetMenuLevelBtn(DB.Game_Variation);

        bool random = TurnOnBoard.IsRandomType(DB.Game_Type);
        if (random) DB.Game_Variation = 0;
        LevelPanel?.ShowHide(!random);
        ScoreBoardShown = !random;
        if (random) Roller.Instance?.HideScoreBoard();
        else Roller.Instance?.ShowScoreBoard();
    }

    /// <summary>Colours every tile by its state; true when every state is 0.</summary>
    public bool CheckWin()
    {
        ColourTiles();
        return FillBoard?.CheckWin() ?? false;
    }

    /// <summary>Writes the solver's next step onto the tile texts (visible once a tip was taken).</summary>
    public void Solve()
    {
        if (FillBoard == null) return;
        solver.Solve(FillBoard.Model);
        var hints = solver.Hints;
        foreach (var tile in Tiles())
        {
            var p = tile.posInArray;
            if (tile.TextLayer != null) tile.TextLayer.Text = hints[p.x, p.y];
        }
    }

    private void ColourTiles()
    {
        foreach (var tile in Tiles())
        {
            int state = tile.imageIndex;
            bool known = state >= 0 && state < stateColors.Length;
            var colour = known ? stateColors[state] : stateColors[0];
            tile.SetColor(colour, colorSeconds);
            // The hints stand in the middle; the shape keeps to the corner.
            TileSymbols.Mark(tile, known ? stateSymbols[state] : -1, colour, corner: true);
        }
    }

    private IEnumerable<TileController> Tiles()
    {
        if (FillBoard == null) yield break;
        foreach (var tile in FillBoard.allTiles)
            if (tile != null && !tile.IsDestroyed) yield return tile;
    }
}
