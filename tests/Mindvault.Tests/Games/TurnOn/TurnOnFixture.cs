using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.TurnOn;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Framework.CommonController;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.TurnOn;

/// <summary>
/// The lights-out scene run by the real common controller: the controller's small test scene, a
/// board facing the camera with tile and cell templates, and the scene "TurnOn" itself.
/// </summary>
internal sealed class TurnOnFixture
{
    public readonly CommonFixture Common;
    public readonly GameTurnOn Game;
    public readonly FillBoardTurnOn Board;

    /// <param name="prepare">Runs on the fresh store before the game connects (stored options, wins).</param>
    public TurnOnFixture(Action? prepare = null)
    {
        Common = new CommonFixture(GAMENAME.LIGHTSOUT, withRows: false);
        var world = Common.World;
        world.MakeCurrent();
        BoardTemplates.Tile = TileTemplate(Common.Templates.Transform);
        BoardTemplates.Cell = new GameObject(world, "Cell", Common.Templates.Transform);
        BoardTemplates.Cell.AddComponent<MeshRenderer>();

        // The scene brings its own board. The test scene's one result dialog serves for results too.
        Common.Common.dialogWinWithResultTemplate = Common.Common.dialogWinTemplate;
        prepare?.Invoke();
        TurnOnScene.Build(CatalogScenes.Info(GAMENAME.LIGHTSOUT));
        var controller = world.Objects.FindWithTag(GlobalVariables.tagGameController)!;
        Game = controller.GetComponent<GameTurnOn>()!;
        Board = controller.GetComponent<FillBoardTurnOn>()!;
        DB.RulesOpened = 1;
        Common.Runner.Frames(2);
        Common.Runner.Advance(2.5);
    }

    public World World => Common.World;
    public HeadlessRunner Runner => Common.Runner;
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

    /// <summary>Opens the box: a new game starts; the menu moves out of the way as the lid would.</summary>
    public void Open()
    {
        Common.Press("btnOpen");
        Common.MenuCommon.Transform.Position += new Vector3(0f, 400f, 0f);
        Runner.Advance(4);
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

    private GameObject TileTemplate(Transform holder)
    {
        var controller = TestTileTemplate.Build(World, holder);
        controller.TextLayer!.AutoSize = true;
        controller.aclipCheck = [new AudioClip("check", new float[800], 8000)];
        return controller.GameObject;
    }
}
