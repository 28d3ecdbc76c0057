using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.OneByOne;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Framework.CommonController;

namespace Mindvault.Tests.Games.OneByOne;

/// <summary>
/// The common controller's small scene with the real "OneByOne" scene loaded beside it and a
/// tile template like the common scene's (a box with a picture layer first and a text layer),
/// connected and with the stored options already chosen.
/// </summary>
internal sealed class OneByOneFixture
{
    public readonly CommonFixture Common;
    public readonly GameOneByOne Game;

    public OneByOneFixture(GameOneByOne.GAMETYPE type = GameOneByOne.GAMETYPE.FILL,
        GameOneByOne.TILETYPE look = GameOneByOne.TILETYPE.NUMBERS, int fieldSize = 0)
    {
        Common = new CommonFixture(GAMENAME.ONEBYONE, withRows: false);
        DB.RulesOpened = 1;
        DB.Field_Size = fieldSize;
        DB.Game_Type = (int)type;
        DB.Game_Mode = (int)look;

        var templates = Common.Templates.Transform;
        BoardTemplates.Tile = TileTemplate(templates);
        BoardTemplates.Cell = new GameObject(World, "Cell", templates);

        World.MakeCurrent();
        CatalogScenes.Load(World, GAMENAME.ONEBYONE);
        Game = World.Objects.FindWithTag(GlobalVariables.tagGameController)!.GetComponent<GameOneByOne>()!;
        Runner.Frames(2);
        Runner.Advance(2.5);
    }

    public HeadlessRunner Runner => Common.Runner;
    public World World => Common.World;

    /// <summary>Opens the box, which starts a game, and lets the camera reach the board.</summary>
    public void Open()
    {
        Common.PressAndSettle("btnOpen");
    }

    /// <summary>Waits like a player until what comes up has come up and taps are taken again.</summary>
    public void WaitForTurn()
    {
        Assert.True(Runner.RunUntil(() => !Game.TapsBlocked));
        Runner.Advance(1.1);
    }

    public void Tap(TileController tile) => Runner.TapObject(tile.GameObject);

    /// <summary>Tiles standing on the board now: collider on and grown.</summary>
    public static bool Standing(TileController tile) =>
        !tile.IsDestroyed && tile.GetComponent<BoxCollider>()!.Enabled && tile.Transform.LocalScale.X > 0.01f;

    private GameObject TileTemplate(Transform parent)
    {
        var controller = TestTileTemplate.Build(World, parent);
        controller.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        controller.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        var picture = controller.ImageRenderer!;
        picture.Transform.LocalPosition = new Vector3(0f, 5.01f, 0f);
        picture.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        picture.Mesh = Mesh.Quad();
        controller.aclipImpact = [new AudioClip("impact", new float[800], 8000)];
        controller.aclipBlock = new AudioClip("block", new float[800], 8000);
        return controller.GameObject;
    }
}
