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

    // The board's local x-z square turned to face the camera, column 0 on the left, row 0 on top.
    private static readonly Quaternion BoardRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
        -1f, 0f, 0f, 0f,
        0f, 0f, -1f, 0f,
        0f, -1f, 0f, 0f,
        0f, 0f, 0f, 1f));

    /// <param name="prepare">Runs on the fresh store before the game connects (stored options, wins).</param>
    public TurnOnFixture(Action? prepare = null)
    {
        Common = new CommonFixture(GAMENAME.LIGHTSOUT, withRows: false);
        var world = Common.World;
        world.MakeCurrent();
        var board = new GameObject(world, GlobalVariables.gobjBoard);
        board.Transform.Rotation = BoardRotation;
        board.Transform.Position = new Vector3(0f, -10f, 0f);
        board.Transform.LocalScale = new Vector3(0.7f);
        BoardTemplates.Tile = TileTemplate(Common.Templates.Transform);
        BoardTemplates.Cell = new GameObject(world, "Cell", Common.Templates.Transform);
        BoardTemplates.Cell.AddComponent<MeshRenderer>();

        // The test scene's one result dialog serves for results too.
        Common.Common.dialogWinWithResultTemplate = Common.Common.dialogWinTemplate;
        prepare?.Invoke();
        TurnOnScene.Build();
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
        var tile = new GameObject(World, "Tile", holder) { Tag = GlobalVariables.tagTile };
        tile.AddComponent<MeshRenderer>().Mesh = Mesh.Box(0.1f);
        tile.AddComponent<BoxCollider>().Size = new Vector3(10f);
        var picture = new GameObject(World, "Picture", tile.Transform).AddComponent<MeshRenderer>();
        var text = new GameObject(World, "Text", tile.Transform).AddComponent<TextMesh>();
        text.AutoSize = true;
        var controller = tile.AddComponent<TileController>();
        controller.ImageRenderer = picture;
        controller.TextLayer = text;
        controller.aclipCheck = [new AudioClip("check", new float[800], 8000)];
        return tile;
    }
}
