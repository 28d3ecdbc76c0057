using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.OneByOne;

/// <summary>
/// The sequence-memory game: tiles come up in chains or flash along a path, and the player taps
/// them back in the same order. One wrong tap loses; the result is only won or lost.
/// </summary>
public sealed partial class GameOneByOne : GameBase
{
    public const string signButtonName = "btnSign";
    public const float firstExpressionSeconds = 1f;

    private static readonly Color PathColor = new(0f, 0.5f, 0.1f, 1f);
    private const float PathColorSeconds = 1f;
    private const float ColorResetSeconds = 0.5f;

    public FillBoardOneByOne? FillBoard;
    public TileController[] allTiles = Array.Empty<TileController>();
    public int currentExpression;
    public int nextTileChain;
    public int hawmayAddToChain = 1;
    public List<TileController> TileSequence = new();
    public Color TileOriginalColor;
    public GameObject? clickProtector;

    private Routine? protectRoutine;

    public GAMETYPE GameType => (GAMETYPE)DB.Game_Type;

    /// <summary>True while a chain or path is being shown: taps must not reach the board.</summary>
    public bool TapsBlocked => protectRoutine is { IsDone: false };

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.ONEBYONE;
        FillBoard = GetComponent<FillBoardOneByOne>();
    }

    public override void NewGame()
    {
        StopShowing();
        if (FillBoard == null)
        {
            Log.Error("OneByOne has no board generator");
            return;
        }
        // Tiles come back sorted by imageIndex: the order they come up in, or their board position on a path.
        allTiles = FillBoard.Fill(GameOptions.FromStore()).OrderBy(t => t.imageIndex).ToArray();
        TileOriginalColor = allTiles.Length > 0 ? allTiles[0].tileColor : default;
        currentExpression = 0;
        nextTileChain = 0;
        hawmayAddToChain = 1;
        TileSequence.Clear();
        if (allTiles.Length > 0) Invoke(SetNextExpression, firstExpressionSeconds);
    }

    // Leaving mid-game must not let a pending chain or path come up over the next board.
    public override void BoxClose() => StopShowing();

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (!Input.PrimaryPressed || GameCommon.currentScreen != GameScreen.MENU) return;
        if (button.Name == signButtonName) button.GetComponent<AudioSource>()?.Play();
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || GameCommon.flagEndgame || TapsBlocked) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null) return;

        switch (Judge(tile))
        {
            case TapVerdict.Blocked:
                tile.Blocked();
                break;
            case TapVerdict.Right:
                TappedRight(tile);
                break;
            default:
                TappedWrong(tile);
                break;
        }
    }

    public TapVerdict Judge(TileController tile) => GameType == GAMETYPE.SNAKE
        ? TapJudge.Snake(tile.isOpen(), tile.isFinded(), tile, TileSequence, currentExpression)
        : TapJudge.Fill(tile.isOpen(), tile.isFinded(), tile.imageIndex, currentExpression);

    private void TappedRight(TileController tile)
    {
        if (GameType == GAMETYPE.SNAKE) tile.SetColor(PathColor, PathColorSeconds);
        else tile.Finded(true);
        tile.PlayImpactSound();
        tile.Right();
        GameCommon.Instance?.CreateTileParticles(tile.Transform, false);
        currentExpression += 1;
        SetNextExpression();
    }

    private void TappedWrong(TileController tile)
    {
        GameCommon.Instance?.EndGame(false);
        tile.Wrong();
        GameCommon.Instance?.CreateTileParticles(tile.Transform, true);
        // The found tiles go too: the whole board crumbles.
        FillBoardBase.DropAllTiles(World.Objects.FindAllWithTag(GlobalVariables.tagTile)
            .Select(o => o.GetComponent<TileController>()).OfType<TileController>());
    }

    /// <summary>True (and the game is reported won) once every tile is found, or the longest path was tapped.</summary>
    public bool CheckWin()
    {
        bool won = allTiles.All(t => t.IsDestroyed || t.isFinded())
                   || (GameType == GAMETYPE.SNAKE && OneByOneRules.SnakeWon(hawmayAddToChain, FillBoard?.boardX ?? 0));
        if (won) GameCommon.Instance?.EndGame(true);
        return won;
    }
}
