/*
 * Runs Circuit boards through the fixture's runner and watches the world's settled state and
 * tweens to show when tiles fade and when they rest. One test leaves a board of each game type
 * alone; the other makes the shortest run of turns on one tile that alters the connections. Both
 * work out the expected look from the model through Mask and Expected, then compare it with the
 * colours on the tiles. Each test opens the board and lets its first fades finish before it judges
 * anything that follows.
 */
using Mindvault.Framework;
using Mindvault.Games.Circuit;
using Mindvault.Platform;
using GAMETYPE = Mindvault.Games.Circuit.GameCircuit.GAMETYPE;

namespace Mindvault.Tests.Games.Circuit;

/// <summary>
/// The connection check runs every half second of play, yet a board left alone comes to rest:
/// only a tile whose connection changed fades to its new look.
/// </summary>
public sealed class CircuitSettlingTests
{
    /// <summary>
    /// As an assertion message this is evaluated after the run in the argument before it, so it
    /// names what was still moving when the wait ended.
    /// </summary>
    private static string Why(World world) => string.Join(", ", world.Unsettled());

    private static Color PictureColor(TileController tile) => tile.ImageRenderer!.Material.Color;

    private static Color Expected(bool connected) => connected ? FillBoardCircuit.connectedColor : FillBoardCircuit.unconnectedColor;

    /// <summary>
    /// The check is given a copy, so nothing it does to its argument can reach the board in play.
    /// </summary>
    private static bool[,] Mask(CircuitBoard board) => CircuitConnections.CheckConnects(board.Copy()).mask;

    [Theory]
    [InlineData(0, GAMETYPE.ROTATE)]
    [InlineData(1, GAMETYPE.SLIDE)]
    [InlineData(2, GAMETYPE.ROTNSLIDE)]
    public void A_board_left_alone_in_play_comes_to_rest_in_its_full_look_and_stays_so(int size, GAMETYPE type)
    {
        var circuit = new CircuitFixture(size, type);
        circuit.Open();
        var world = circuit.Runner.World;
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);

        // The first check lights the board and its 1 s fades run out.
        Assert.True(circuit.Runner.RunUntil(() => world.IsSettled, 2), Why(world));
        // Checks go on every half second: none of them sets anything going again.
        Assert.False(circuit.Runner.RunUntil(() => !world.IsSettled, 3), Why(world));

        // The colours are compared only after the idle stretch, so a fade that stopped short of
        // its final colour would show here.
        var mask = Mask(circuit.Model);
        for (int x = 0; x < circuit.Size.x; x++)
            for (int y = 0; y < circuit.Size.y; y++)
                Assert.Equal(Expected(mask[x, y]), PictureColor(circuit.Board.allTiles[x, y]!));
    }

    [Fact]
    public void A_turn_that_changes_connections_fades_just_the_tiles_it_changes_for_a_second()
    {
        var circuit = new CircuitFixture(1, GAMETYPE.ROTATE, seed: 3);
        circuit.Open();
        var world = circuit.Runner.World;
        Assert.True(circuit.Runner.RunUntil(() => world.IsSettled, 2), Why(world));

        // The fewest quarter turns of one tile that change what is connected.
        var before = Mask(circuit.Model);
        // MinBy takes the first cell in scan order among those needing the fewest turns. It throws
        // if no single tile can change the connections, so the seed has to deal a board where one
        // can.
        var (cell, turns, after) = Candidates(circuit.Model, before).MinBy(c => c.turns);
        var tiles = circuit.Board.allTiles.Cast<TileController>().ToArray();
        // Turns leave each tile in its cell, so posInArray indexes the masks from before and after
        // alike.
        var changed = tiles.Where(t => before[t.posInArray.x, t.posInArray.y] != after[t.posInArray.x, t.posInArray.y]).ToArray();
        // The colours are read before the first tap; read later, they could not show that the kept
        // tiles stayed as they were.
        var kept = tiles.Except(changed).ToDictionary(t => t, PictureColor);
        Assert.NotEmpty(changed);

        for (int i = 0; i < turns; i++) circuit.Tap(cell);
        // A tile counts as fading while either its picture or its glow has a tween.
        bool Fading(TileController t) => world.Tweens.IsTweening(t.ImageRenderer!.GameObject) || world.Tweens.IsTweening(t.GlowLayer!.GameObject);
        // Up to a second is allowed because the turn shows only at the next half-second check.
        Assert.True(circuit.Runner.RunUntil(() => changed.All(Fading), 1), "no fade started");
        double fadeStarted = world.Time.Seconds;
        Assert.DoesNotContain(kept.Keys, Fading);

        Assert.True(circuit.Runner.RunUntil(() => !tiles.Any(Fading), 2), Why(world));
        // The time runs from the first moment when all changed tiles were fading; 0.05 s either
        // way absorbs the frame steps.
        Assert.InRange(world.Time.Seconds - fadeStarted, FillBoardCircuit.lookSeconds - 0.05, FillBoardCircuit.lookSeconds + 0.05);
        // The undo button, enabled by the turn, is the last to come to rest.
        Assert.True(circuit.Runner.RunUntil(() => world.IsSettled, 3), Why(world));
        Assert.All(changed, t => Assert.Equal(Expected(after[t.posInArray.x, t.posInArray.y]), PictureColor(t)));
        Assert.All(kept, k => Assert.Equal(k.Value, PictureColor(k.Key)));
        // A wait of 1.5 s spans about three more connection checks.
        Assert.False(circuit.Runner.RunUntil(() => !world.IsSettled, 1.5), Why(world));
    }

    private static IEnumerable<(Vector2Int cell, int turns, bool[,] after)> Candidates(CircuitBoard board, bool[,] before)
    {
        var size = new Vector2Int(before.GetLength(0), before.GetLength(1));
        for (int x = 0; x < size.x; x++)
            for (int y = 0; y < size.y; y++)
            {
                // One copy per cell is turned step by step, so the turns add up: at turns = 2 the
                // tile stands two quarters from its start. A fourth turn would bring it back, so
                // three are enough.
                var turned = board.Copy();
                for (int turns = 1; turns < 4; turns++)
                {
                    turned.Apply(new CircuitTurn(new Vector2Int(x, y)));
                    var after = Mask(turned);
                    if (!Same(before, after))
                    {
                        // Leaving at the first difference keeps the smallest count for the cell; a
                        // cell whose turns change nothing yields no candidate.
                        yield return (new Vector2Int(x, y), turns, after);
                        break;
                    }
                }
            }
    }

    /// <summary>
    /// Cast flattens the arrays row by row and loses their shape, which is harmless here since both
    /// masks come from boards of one size.
    /// </summary>
    private static bool Same(bool[,] a, bool[,] b) => a.Cast<bool>().SequenceEqual(b.Cast<bool>());
}
