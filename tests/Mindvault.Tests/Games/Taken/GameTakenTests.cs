using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Games.Taken;
using Mindvault.Platform;
using Mindvault.Tests.Scenes;
using static Mindvault.Games.Taken.GameTaken;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Taken;

public class GameTakenTests
{
    // 3 × 2 boards start with the hole at (2, 1).
    [Theory]
    // Two tiles of the hole's row slide in one tap.
    [InlineData(GAMETYPE.SLIDE, 0, 1, "a b c / . d e")]
    // Off the hole's row and column: nothing moves, the tap still counts.
    [InlineData(GAMETYPE.SLIDE, 0, 0, "a b c / d e .")]
    [InlineData(GAMETYPE.SLIDE, 2, 0, "a b . / d e c")]
    // A swap takes the hole to any tile.
    [InlineData(GAMETYPE.SWAP, 0, 0, ". b c / d e a")]
    [InlineData(GAMETYPE.SWAP, 1, 0, "a . c / d e b")]
    public void OneTapIsOneMoveWhateverItMoves(GAMETYPE type, int x, int y, string after)
    {
        var taken = new TakenFixture(0, type, look: 0);
        taken.Open();
        var before = taken.Numbers().Split(' ');
        var blocked = type == GAMETYPE.SLIDE && x != 2 && y != 1;
        var shaken = taken.Tile(x, y).Transform.LocalScale;

        taken.Runner.TapObject(taken.Tile(x, y).GameObject);
        if (blocked) taken.Runner.Advance(0.1);
        bool shook = taken.Tile(x, y).Transform.LocalScale != shaken;
        taken.Runner.Advance(2.5);

        Assert.Equal(1, Common.Score);
        Assert.Equal(Letters(after, before), taken.Numbers());
        Assert.Equal(blocked, shook);
        taken.AssertTilesOnTheirCells();
    }

    [Fact]
    public void TapsWithinTheLockAfterAnAcceptedTapAreDropped()
    {
        var taken = new TakenFixture(0, GAMETYPE.SWAP, look: 0);
        taken.Open();

        taken.Runner.TapObject(taken.Tile(0, 0).GameObject);
        taken.Runner.Advance(0.1);
        taken.Runner.TapObject(taken.Tile(1, 0).GameObject);
        taken.Runner.Advance(TakenTapRules.MoveLockSeconds);
        taken.Runner.TapObject(taken.Tile(1, 1).GameObject);
        taken.Runner.Advance(0.5);

        Assert.Equal(2, Common.Score);
        Assert.Equal(new Vector2Int(1, 1), taken.Model.holePos);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void ASolverFedThroughTapsWinsTheGame(int seed)
    {
        var taken = new TakenFixture(0, GAMETYPE.SLIDE, look: 0, seed);
        taken.Open();
        var size = new Vector2Int(taken.Board.boardX, taken.Board.boardY);
        var taps = SlidingSolver.ShortestSolution(size, taken.Model.ToRowOrder());
        Assert.NotEmpty(taps);

        foreach (var tap in taps)
        {
            Assert.False(Common.flagEndgame);
            taken.TapCell(tap.x, tap.y);
        }
        taken.Runner.Advance(1.5);

        Assert.True(Common.flagEndgame);
        Assert.True(Common.flagWin);
        Assert.Equal(taps.Count, Common.Score);
        Assert.Equal("1 2 3 / 4 5 6", taken.Numbers());
        taken.AssertTilesOnTheirCells();
        var hole = taken.Tile(2, 1);
        Assert.True(hole.GameObject.ActiveInHierarchy);
        Assert.Equal(taken.Tile(0, 0).Transform.LocalScale, hole.Transform.LocalScale);
        // Every tile at home wears the home colour in the numbers look.
        foreach (var tile in taken.ShownTiles().Where(t => t != hole))
            Assert.Equal(HomeLook.HomeColor, tile.TileRenderer!.Material.Color);
    }

    [Fact]
    public void TilesAtHomeTurnGreenAndTurnBackWhenTheyLeave()
    {
        var taken = new TakenFixture(0, GAMETYPE.SWAP, look: 0);
        taken.Open();
        var model = taken.Model;
        // Empty a cell whose tile is not at home, then swap in the tile that belongs there.
        var cell = model.TileCells().First(c => !model.IsAtHome(c));
        taken.TapCell(cell.x, cell.y);
        var belongs = model.TileCells().First(c => model.NumberAt(c) == TakenHome.NumberAtHome(cell, 3));
        var tile = taken.Tile(belongs.x, belongs.y);

        taken.TapCell(belongs.x, belongs.y);
        taken.Runner.Advance(0.5);
        Assert.True(tile.finded);
        Assert.Equal(HomeLook.HomeColor, tile.TileRenderer!.Material.Color);
        // Its number still reads on the dark green.
        var illegible = TextContrast.Illegible(taken.World);
        Assert.True(illegible.Count == 0, string.Join("\n", illegible));

        taken.TapCell(cell.x, cell.y);
        taken.Runner.Advance(0.5);
        Assert.False(tile.finded);
        Assert.Equal(tile.defaultTileColor, tile.TileRenderer.Material.Color);
    }

    // The letters a…e stand for the numbers of the board before the tap, in row order.
    private static string Letters(string pattern, string[] before)
    {
        var numbers = before.Where(s => s != "/" && s != ".").ToArray();
        return string.Join(" ", pattern.Split(' ').Select(s => s.Length == 1 && s[0] is >= 'a' and <= 'e' ? numbers[s[0] - 'a'] : s));
    }
}
