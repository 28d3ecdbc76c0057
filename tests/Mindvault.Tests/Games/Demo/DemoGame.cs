using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Tests.Games.Demo;

/// <summary>
/// The demo game: a press on a plain tile lights it in the accent colour and counts a turn; once
/// every tile is lit the game is won. Its hint makes the plain tile numbered lowest glow.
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
        var settings = DemoSettings.From(Host.Options);
        board = view.Lay(settings) ? new DemoBoard(view.boardSize, settings.LightsInOrder) : null;
    }

    public override void GetTips()
    {
        if (board == null) return;
        var plain = World.Objects.FindAllWithTag(GlobalVariables.tagTile)
            .Select(t => t.GetComponent<TileController>()).OfType<TileController>().Where(t => !t.isOpened)
            .MinBy(t => DemoBoard.Number(t.posInArray, board.Size.x));
        plain?.GlowHighlight(Palette.Good, TurnSeconds);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || Host.Screen != GameScreen.PLAY || board == null) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null || !board.Light(tile.posInArray)) return;
        tile.isOpened = true;
        tile.SetColor(Palette.Accent, TurnSeconds);
        tile.PlaySound(false);
        Host.Score++;
        if (board.Solved) Host.EndGame(true);
    }
}
