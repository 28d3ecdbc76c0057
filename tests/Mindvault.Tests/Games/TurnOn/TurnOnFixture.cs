using Mindvault.Framework;
using Mindvault.Games.TurnOn;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.TurnOn;

/// <summary>The lights-out scene "TurnOn" beside the real common scene.</summary>
/// <param name="prepare">Runs on the fresh store before the game connects (stored options, wins).</param>
internal sealed class TurnOnFixture(Action? prepare = null)
    : GameHarness<GameTurnOn>(GAMENAME.LIGHTSOUT, new HarnessOptions { Prepare = prepare })
{
    public new FillBoardTurnOn Board => Controller.GetComponent<FillBoardTurnOn>()!;
    public LevelsTurnOn Panel => Board.levelPanel!;

    /// <summary>The level buttons now in the menu, by ID.</summary>
    public GameObject[] LevelButtons => Panel.objButtons ?? [];

    public GameObject MenuButton(string name, int id) =>
        World.Objects.All.Single(b => b.Name == name && b.ActiveInHierarchy && !b.IsDestroyed && b.GetComponent<Buttons>()!.ID == id);

    public void TapMenu(string name, int id)
    {
        Runner.TapObject(MenuButton(name, id));
        Runner.Frame();
    }

    public void TapLevel(int id)
    {
        Runner.TapObject(LevelButtons[id]);
        Runner.Frame();
    }

    /// <summary>Opens the box: a new game starts and its tiles come up.</summary>
    public new void Open()
    {
        base.Open();
        Runner.Advance(1.5);
    }

    public TileController Tile(int x, int y) => Board.allTiles[x, y]!;

    public void TapTile(int x, int y) => Runner.TapObject(Tile(x, y).GameObject);

    /// <summary>The states the tiles show, row by row, as the level tables write them.</summary>
    public string States()
    {
        var rows = new List<string>();
        for (int y = 0; y < Board.allTiles.GetLength(1); y++)
        {
            var row = "";
            for (int x = 0; x < Board.allTiles.GetLength(0); x++) row += Tile(x, y).imageIndex;
            rows.Add(row);
        }
        return string.Join("/", rows);
    }
}
