using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Demo;

/// <summary>
/// The demo game: a press on a plain tile lights it in the accent colour and counts a turn; once
/// every tile is lit the game is won. Its hint makes the first plain tile glow.
/// </summary>
public sealed class DemoGame : GameBase
{
    public const float TurnSeconds = 0.2f;

    private FillBoardDemo? view;
    private DemoBoard? board;

    protected override void Awake() => view = GetComponent<FillBoardDemo>();

    public override void NewGame()
    {
        if (view == null) return;
        board = view.Lay(DemoSettings.FromStore()) ? new DemoBoard(view.boardSize) : null;
    }

    public override void GetTips()
    {
        var plain = World.Objects.FindAllWithTag(GlobalVariables.tagTile)
            .Select(t => t.GetComponent<TileController>()).FirstOrDefault(t => t != null && !t.isOpened);
        plain?.GlowHighlight(Palette.Good, TurnSeconds);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || GameCommon.currentScreen != GameScreen.PLAY || board == null) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null || !board.Light(tile.posInArray)) return;
        tile.isOpened = true;
        tile.SetColor(Palette.Accent, TurnSeconds);
        tile.PlaySound(false);
        GameCommon.Score++;
        if (board.Solved) GameCommon.Instance?.EndGame(true);
    }
}
