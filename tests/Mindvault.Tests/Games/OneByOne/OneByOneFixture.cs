using Mindvault.Framework;
using Mindvault.Games.OneByOne;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.OneByOne;

/// <summary>The scene "OneByOne" beside the real common scene, with the stored options already chosen.</summary>
internal sealed class OneByOneFixture(GameOneByOne.GAMETYPE type = GameOneByOne.GAMETYPE.FILL,
    GameOneByOne.TILETYPE look = GameOneByOne.TILETYPE.NUMBERS, int fieldSize = 0)
    : GameHarness<GameOneByOne>(GAMENAME.ONEBYONE, new HarnessOptions(fieldSize, (int)type, (int)look))
{
    public new FillBoardOneByOne Board => Controller.GetComponent<FillBoardOneByOne>()!;

    /// <summary>The game the controller dealt and plays on.</summary>
    public OneByOneChain Model => Game.Chain!;

    /// <summary>The tiles by the turn they come up in; in row order on a path game.</summary>
    public TileController[] ByTurn => Model.ByTurn.Select(TileAt).ToArray();

    /// <summary>The tiles of the path asked now.</summary>
    public TileController[] PathTiles => Model.Path.Select(TileAt).ToArray();

    private TileController TileAt(Vector2Int cell) => Board.allTiles[cell.x, cell.y]!;

    /// <summary>Opens the box, which starts a game, and lets the camera reach the board.</summary>
    public new void Open() => PressAndSettle("btnOpen");

    /// <summary>Waits like a player until what comes up has come up and taps are taken again.</summary>
    public void WaitForTurn()
    {
        Assert.True(Runner.RunUntil(() => !Game.TapsBlocked));
        Runner.Advance(1.1);
    }

    /// <summary>Tiles standing on the board now: collider on and grown.</summary>
    public static bool Standing(TileController tile) =>
        !tile.IsDestroyed && tile.GetComponent<BoxCollider>()!.Enabled && tile.Transform.LocalScale.X > 0.01f;
}
