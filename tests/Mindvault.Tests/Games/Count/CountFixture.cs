using Mindvault.Framework;
using Mindvault.Games.Count;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Count;

/// <summary>The scene "Count" beside the real common scene, with the options stored first.</summary>
/// <param name="prepare">Runs on the fresh store before the game connects (options, records).</param>
internal sealed class CountFixture(GameCount.GAMETYPE type = GameCount.GAMETYPE.FIELD, int fieldSize = 0,
    MathExpression.SIGN sign = MathExpression.SIGN.ADD, int digits = 1, Action? prepare = null)
    : GameHarness<GameCount>(GAMENAME.COUNT, new HarnessOptions(fieldSize, (int)type, (int)sign, digits) { Prepare = prepare })
{
    /// <summary>The font size of the common tile's text.</summary>
    public const float TemplateFontSize = 5f;

    public new FillBoardCount Board => Controller.GetComponent<FillBoardCount>()!;
    public CountDown CountDown => Common.countDown!;

    /// <summary>Presses the play button: a new game starts at once.</summary>
    public new void Open() => Press("btnOpen");

    /// <summary>The board the controller dealt and plays on.</summary>
    public CountBoard Model => Game.Board!;

    public int Answer => Model.Answer;

    /// <summary>Tiles a player can tap now: on the board, grown and not yet answered.</summary>
    public IEnumerable<TileController> Standing() =>
        Board.PlacedTiles.Where(t => !t.IsDestroyed && !t.isFinded() && t.GetComponent<BoxCollider>()!.Enabled && t.Transform.LocalScale.X > 0.01f);

    /// <summary>Waits as a player would for a standing tile with the right answer and taps it.</summary>
    public TileController TapRightAnswer()
    {
        TileController? right = null;
        Assert.True(Runner.RunUntil(() => (right = Standing().FirstOrDefault(t => t.imageIndex == Answer)) != null, 3));
        Runner.TapObject(right!.GameObject);
        return right;
    }
}
