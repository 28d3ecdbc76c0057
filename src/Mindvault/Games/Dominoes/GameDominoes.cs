using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// Runs a Dominoes game: deals the board and keeps it; a tap near a tile's edge pairs it with the
/// neighbour behind that edge, a tap toward its partner splits them, and the board wins once every
/// tile is in a domino and no two dominoes show the same values. There is no score, no loss and no tip.
/// </summary>
public sealed partial class GameDominoes : GameBase
{
    public FillBoardDominoes? FillBoard;

    /// <summary>Holds taps back while set; nothing in the game sets it.</summary>
    public bool needWait;

    /// <summary>The values and the player's dominoes; none before a board is dealt.</summary>
    public DominoesPairing? Board => Deal?.Board;

    /// <summary>The board of the game in play as dealt: its values, one solution and the pictures.</summary>
    public DominoesDeal? Deal { get; private set; }

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.DOMINOES);
        FillBoard = GetComponent<FillBoardDominoes>();
    }

    public override void NewGame()
    {
        NewBoard(Host.Options);
        Host.ShowLights(false);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        // A closing box keeps its board for a moment; it takes no more taps.
        if (!Input.PrimaryPressed || needWait || FillBoard == null || Board == null || Host.Screen != GameScreen.PLAY) return;
        if (FillBoard.TryReadTap(hit, out var cell, out var side)) Play(cell, side);
    }

    /// <summary>Lays the tiles for the options and deals a board onto them; no board when the options make none.</summary>
    private void NewBoard(GameOptions options)
    {
        Begin(null);
        if (!DominoesBoardSizes.TryGet(options.FieldSize, out var size))
        {
            Log.Error($"Dominoes has no board for field size {options.FieldSize}");
            return;
        }
        if (LayBoard(options)) Begin(DominoesDeal.Deal(size, Rng.Current));
    }

    /// <summary>Lays the tiles of the options, with no values yet; false when the board could not be built.</summary>
    private bool LayBoard(GameOptions options) =>
        FillBoard != null && FillBoard.Lay(options.FieldSize, options.GameType == (int)GAMETYPE.SEARCH, options.GameMode == (int)TILETYPE.NUMBERS);

    /// <summary>Plays on a dealt board from its start, with nothing to take back yet; its tiles show its values.</summary>
    private void Begin(DominoesDeal? deal)
    {
        Deal = deal;
        moves = new MoveHistory<DominoesMove>();
        if (deal != null) FillBoard?.ShowValues(deal, Host.Options.GameMode == (int)TILETYPE.NUMBERS);
    }

    public override void OnFieldSizeChange() => Host.ScoreBoard?.Hide();
}
