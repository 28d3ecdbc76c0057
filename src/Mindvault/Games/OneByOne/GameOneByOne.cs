using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.OneByOne;

/// <summary>
/// The sequence-memory game: deals the game and keeps it by cells, brings up tiles in chains or
/// flashes them along a path, and judges every tap on it: the player taps them back in the same
/// order. One wrong tap loses; the result is only won or lost.
/// </summary>
public sealed partial class GameOneByOne : GameBase
{
    public const string signButtonName = "btnSign";
    public const float firstExpressionSeconds = 1f;

    private static readonly Color PathColor = new(0f, 0.5f, 0.1f, 1f);
    private const float PathColorSeconds = 1f;
    private const float ColorResetSeconds = 0.5f;

    public FillBoardOneByOne? FillBoard;
    public Color TileOriginalColor;
    public GameObject? clickProtector;

    private Routine? protectRoutine;
    // The tile look of the game dealt last; the score board is told it.
    private int tileLook;

    /// <summary>The game in play, dealt by each new game; null until one could be laid.</summary>
    public OneByOneChain? Chain { get; private set; }

    /// <summary>True while a chain or path is being shown: taps must not reach the board.</summary>
    public bool TapsBlocked => protectRoutine is { IsDone: false };

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.ONEBYONE);
        FillBoard = GetComponent<FillBoardOneByOne>();
    }

    public override void NewGame()
    {
        StopShowing();
        Chain = null;
        if (FillBoard == null)
        {
            Log.Error("OneByOne has no board generator");
            return;
        }
        var options = Host.Options;
        tileLook = options.GameMode;
        var chain = OneByOneChain.Deal(options, Rng.Current);
        if (chain == null || !FillBoard.Lay(chain, options) || FillBoard.Tile(chain.ByTurn[0]) is not { } first) return;
        Chain = chain;
        TileOriginalColor = first.tileColor;
        Invoke(SetNextExpression, firstExpressionSeconds);
    }

    // Leaving mid-game must not let a pending chain or path come up over the next board.
    public override void BoxClose() => StopShowing();

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (!Input.PrimaryPressed || Host.Screen != GameScreen.MENU) return;
        if (button.Name == signButtonName) button.GetComponent<AudioSource>()?.Play();
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || Host.Ended || TapsBlocked || Chain == null) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null) return;

        switch (Chain.Apply(new OneByOneTap(tile.posInArray)))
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

    private void TappedRight(TileController tile)
    {
        if (Chain!.IsPath) tile.SetColor(PathColor, PathColorSeconds);
        else tile.Finded(true);
        tile.PlayImpactSound();
        tile.Right();
        Host.Particles(tile.Transform, false);
        SetNextExpression();
    }

    private void TappedWrong(TileController tile)
    {
        Host.EndGame(false);
        tile.Wrong();
        Host.Particles(tile.Transform, true);
        // The found tiles go too: the whole board crumbles.
        FillBoardBase.DropAllTiles(World.Objects.FindAllWithTag(GlobalVariables.tagTile)
            .Select(o => o.GetComponent<TileController>()).OfType<TileController>());
    }
}
