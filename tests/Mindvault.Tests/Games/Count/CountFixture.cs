using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Count;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Framework.CommonController;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Count;

/// <summary>
/// The scene "Count" run by the real common controller: the controller's small test scene with
/// a board facing the camera, a tile template like the common scene's (picture layer first, a
/// text that shrinks to its box), the countdown with its blocker, and the options stored first.
/// </summary>
internal sealed class CountFixture
{
    public const float TemplateFontSize = 4.4f;

    public readonly CommonFixture Common;
    public readonly GameCount Game;
    public readonly FillBoardCount Board;
    public readonly CountDown CountDown;

    /// <param name="prepare">Runs on the fresh store before the game connects (options, records).</param>
    public CountFixture(GameCount.GAMETYPE type = GameCount.GAMETYPE.FIELD, int fieldSize = 0,
        MathExpression.SIGN sign = MathExpression.SIGN.ADD, int digits = 1, Action? prepare = null)
    {
        Common = new CommonFixture(GAMENAME.COUNT, withRows: false);
        var world = Common.World;
        world.MakeCurrent();
        BoardTemplates.Tile = TileTemplate(Common.Templates.Transform);
        BoardTemplates.Cell = new GameObject(world, "Cell", Common.Templates.Transform);
        BoardTemplates.Cell.AddComponent<MeshRenderer>();
        Common.Common.dialogWinWithResultTemplate = Common.Common.dialogWinTemplate;

        DB.RulesOpened = 1;
        DB.Field_Size = fieldSize;
        DB.Game_Type = (int)type;
        DB.Game_Mode = (int)sign;
        DB.Game_Variation = digits;
        prepare?.Invoke();
        CountScene.Build(CatalogScenes.Info(GAMENAME.COUNT));
        // The scene brings its own board; the blocker lies over it.
        CountDown = CountDownWithBlocker(world.Objects.Find(GlobalVariables.gobjBoard)!.Transform);
        var controller = world.Objects.FindWithTag(GlobalVariables.tagGameController)!;
        Game = controller.GetComponent<GameCount>()!;
        Board = controller.GetComponent<FillBoardCount>()!;
        Runner.Frames(2);
        Runner.Advance(2.5);
    }

    public World World => Common.World;
    public HeadlessRunner Runner => Common.Runner;

    /// <summary>Opens the box: a new game starts; the menu moves out of the way as the lid would.</summary>
    public void Open()
    {
        Common.Press("btnOpen");
        Common.MenuCommon.Transform.Position += new Vector3(0f, 400f, 0f);
    }

    public int Answer => MathExpression.Answer(Game.CurrentQuestion.leftNum, Game.CurrentQuestion.rightNum, Board.Sign);

    /// <summary>Tiles a player can tap now: on the board, grown and not yet answered.</summary>
    public IEnumerable<TileController> Standing() =>
        Board.allTiles.Where(t => !t.IsDestroyed && !t.isFinded() && t.GetComponent<BoxCollider>()!.Enabled && t.Transform.LocalScale.X > 0.01f);

    /// <summary>Waits as a player would for a standing tile with the right answer and taps it.</summary>
    public TileController TapRightAnswer()
    {
        TileController? right = null;
        Assert.True(Runner.RunUntil(() => (right = Standing().FirstOrDefault(t => t.imageIndex == Answer)) != null, 3));
        Runner.TapObject(right!.GameObject);
        return right;
    }

    public void Tap(TileController tile) => Runner.TapObject(tile.GameObject);

    private CountDown CountDownWithBlocker(Transform board)
    {
        var blocker = new GameObject(World, "ClickProtector", board);
        blocker.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        blocker.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        Common.Common.clickProtector = blocker.AddComponent<ClickProtector>();
        blocker.SetActive(false);

        var holder = new GameObject(World, "CountDown");
        var display = new GameObject(World, "CountDownText", holder.Transform);
        var countDown = holder.AddComponent<CountDown>();
        countDown.display = display;
        countDown.text = display.AddComponent<TextMesh>();
        display.SetActive(false);
        Common.Common.countDown = countDown;
        return countDown;
    }

    private GameObject TileTemplate(Transform holder)
    {
        var controller = TestTileTemplate.Build(World, holder);
        controller.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        controller.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        controller.TextLayer!.FontSize = TemplateFontSize;
        controller.TextLayer.BoxSize = new Vector2(8.4f);
        controller.aclipImpact = [new AudioClip("impact", new float[800], 8000)];
        return controller.GameObject;
    }
}
