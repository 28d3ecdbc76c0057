using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// Runs a Dominoes game: a tap near a tile's edge pairs it with the neighbour behind that edge,
/// a tap toward its partner splits them, and the board wins once every tile is in a domino and
/// no two dominoes show the same values. There is no score, no loss and no tip.
/// </summary>
public sealed partial class GameDominoes : GameBase
{
    public FillBoardDominoes? FillBoard;

    /// <summary>Holds taps back while set; nothing in the game sets it.</summary>
    public bool needWait;

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.DOMINOES;
        FillBoard = GetComponent<FillBoardDominoes>();
    }

    public override void NewGame()
    {
        FillBoard?.Fill(GameOptions.FromStore());
        GameCommon.Instance?.LightsIndicatorActivate(false);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        // A closing box keeps its board for a moment; it takes no more taps.
        if (!Input.PrimaryPressed || needWait || FillBoard == null || GameCommon.currentScreen != GameScreen.PLAY) return;
        FillBoard.MakeDomino(hit);
        if (FillBoard.CheckWin()) GameCommon.Instance?.EndGame(true);
    }

    public override void OnFieldSizeChange() => Roller.Instance?.HideScoreBoard();
}
