using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Memory;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Framework.CommonController;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Tests.Games.Memory;

/// <summary>
/// The scene "Memory" run by the real common controller's small test scene, with tile and cell
/// templates like the common scene's, the countdown and its click blocker, and the options stored
/// before the game connects.
/// </summary>
internal sealed class MemoryFixture
{
    public readonly CommonFixture Common;
    public readonly GameMemory Game;
    public readonly FillBoardMemory Board;
    public readonly CountDown CountDown;

    public MemoryFixture(GAMETYPE type = GAMETYPE.CLASSIC, GAMEVARIATION variation = GAMEVARIATION.CASUAL, int fieldSize = 0,
        TILETYPE look = TILETYPE.IMAGES)
    {
        Common = new CommonFixture(GAMENAME.MEMORY, withRows: false);
        var world = Common.World;
        world.MakeCurrent();
        DB.RulesOpened = 1;
        DB.Field_Size = fieldSize;
        DB.Game_Type = (int)type;
        DB.Game_Mode = (int)look;
        DB.Game_Variation = (int)variation;

        var templates = Common.Templates.Transform;
        BoardTemplates.Tile = TileTemplate(templates);
        BoardTemplates.Cell = new GameObject(world, "Cell", templates);
        CountDown = Countdown();

        CatalogScenes.Load(world, GAMENAME.MEMORY);
        var controller = world.Objects.FindWithTag(GlobalVariables.tagGameController)!;
        Game = controller.GetComponent<GameMemory>()!;
        Board = controller.GetComponent<FillBoardMemory>()!;
        Runner.Frames(2);
        Runner.Advance(2.5);
    }

    public World World => Common.World;
    public HeadlessRunner Runner => Common.Runner;

    /// <summary>Opens the box, which starts a game; the menu moves out of the way as the lid would.</summary>
    public void Open()
    {
        Common.Press("btnOpen");
        Common.MenuCommon.Transform.Position += new Vector3(0f, 400f, 0f);
        Runner.Frame();
    }

    /// <summary>Opens the box and waits until the board has been shown and closed.</summary>
    public void OpenAndWaitForPlay()
    {
        Open();
        WaitForPlay();
    }

    public void WaitForPlay()
    {
        Assert.True(Runner.RunUntil(() => !Game.Memorising, 40));
        Runner.Advance(1);
    }

    public TileController Tile(int x, int y) => Board.allTiles[x, y]!;

    public IEnumerable<TileController> Tiles => Board.allTiles.Cast<TileController>();

    /// <summary>The tiles of the upper rows (all rows unless the search game's sample row is below).</summary>
    public IEnumerable<TileController> Upper => Tiles.Where(t => !(DB.Game_Type == (int)GAMETYPE.SEARCH && t.posInArray.y == Board.boardSize.y - 1));

    public void Tap(TileController tile) => Runner.TapObject(tile.GameObject);

    /// <summary>Taps a tile and lets it settle.</summary>
    public void TapAndSettle(TileController tile)
    {
        Tap(tile);
        Runner.Advance(0.7);
    }

    /// <summary>The face-up, unfound tiles.</summary>
    public TileController[] FaceUp => Tiles.Where(t => t.isOpened && !t.finded).ToArray();

    /// <summary>Groups of equal values among the tiles still in play, each group as many tiles as make a find.</summary>
    public List<TileController[]> Groups(int size) => Upper
        .Where(t => !t.finded && t.imageIndex != FillBoardMemory.BOMB_IMAGEINDEX)
        .GroupBy(t => t.imageIndex)
        .SelectMany(g => g.Chunk(size))
        .Where(g => g.Length == size)
        .ToList();

    private CountDown Countdown()
    {
        var root = new GameObject(World, "Timers").Transform;
        Common.Common.clickProtector = ClickProtectorBuilder.Build(root);
        return Common.Common.countDown = CountDownBuilder.Build(root);
    }

    private GameObject TileTemplate(Transform holder)
    {
        var controller = TestTileTemplate.Build(World, holder);
        var chain = new GameObject(World, "Chain", controller.Transform);
        chain.SetActive(false);
        controller.objChain = chain;
        return controller.GameObject;
    }
}
