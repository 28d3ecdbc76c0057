/*
 * Plays Dominoes through its scene and checks the dealt faces, the ways to win, the marking of
 * twins, re-pairing, and the face-down row of a search board. Each test opens a DominoesFixture,
 * taps cells toward a neighbour, advances the runner where motion matters, and then reads the
 * model, the tiles or the shared game flags. Boards come from seeds, so tests that need a special
 * board try seeds in turn and fail if none fits. DominoesSolver finds other tilings, and FindTwins
 * finds two places for the same domino.
 */
using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Games.Dominoes;
using Mindvault.Platform;
using static Mindvault.Games.Dominoes.GameDominoes;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Dominoes;

public class GameDominoesTests
{
    [Theory]
    [InlineData(TILETYPE.NUMBERS)]
    [InlineData(TILETYPE.IMAGES)]
    public void TheSmallestBoardShowsSixDominoesWithFourTilesOfEachValue(TILETYPE tiles)
    {
        var game = new DominoesFixture(0, GAMETYPE.CLASSIC, tiles);
        game.Open();
        var board = game.Board;
        Assert.Equal(new Vector2Int(4, 3), board.GetBoardSize());

        // Values 0 to 2 make six dominoes: 0-0, 0-1, 0-2, 1-1, 1-2 and 2-2. They fill the 12
        // cells, and each value occurs four times; 0, for example, twice in its double and once in
        // each of two others.
        var byValue = board.Cells().GroupBy(c => game.Model.ValueAt(c)).ToArray();
        Assert.Equal([0, 1, 2], byValue.Select(g => g.Key).Order());
        Assert.All(byValue, g => Assert.Equal(4, g.Count()));
        // The same value shows the same face everywhere; different values different faces.
        var faces = byValue.Select(g => g.Select(c => game.Tile(c).imageIndex).Distinct().Single()).ToArray();
        Assert.Equal(3, faces.Distinct().Count());
        if (tiles == TILETYPE.NUMBERS)
            Assert.All(board.Cells(), c => Assert.Equal(game.Model.ValueAt(c).ToString(), game.Tile(c).TextLayer!.Text));
        else
            Assert.All(faces, f => Assert.InRange(f, 0, 19));
    }

    [Theory]
    [InlineData(0, GAMETYPE.CLASSIC, 2)]
    [InlineData(0, GAMETYPE.SEARCH, 3)]
    [InlineData(1, GAMETYPE.CLASSIC, 4)]
    [InlineData(1, GAMETYPE.SEARCH, 5)]
    public void TappingInTheLaidTilingWins(int fieldSize, GAMETYPE type, int seed)
    {
        var game = new DominoesFixture(fieldSize, type, TILETYPE.NUMBERS, seed);
        game.Open();

        game.TapIn(game.LaidPartners);

        Assert.True(Common.flagEndgame);
        Assert.True(Common.flagWin);
        Assert.Equal(0, Common.Score);
        Assert.All(game.Board.allTiles.Cast<Mindvault.Framework.TileController>(), t =>
        {
            Assert.True(t.finded);
            Assert.Equal(FillBoardDominoes.PairedColor, t.TileRenderer!.Material.Color);
        });
    }

    [Fact]
    public void AnotherWholeTwinFreeArrangementWinsToo()
    {
        // The first generated board that can be cut into distinct dominoes another way.
        for (int seed = 1; seed < 60; seed++)
        {
            var game = new DominoesFixture(0, GAMETYPE.CLASSIC, TILETYPE.NUMBERS, seed);
            game.Open();
            var values = new int[4, 3];
            foreach (var c in game.Board.Cells()) values[c.x, c.y] = game.Model.ValueAt(c);
            // Tilings are found lazily, so the search stops at the first one that differs from the
            // laid one. A board with no other tiling yields null and the next seed is tried.
            var other = DominoesSolver.Tilings(values).FirstOrDefault(t => !SameTiling(t, game.LaidPartners));
            if (other == null) continue;

            game.TapIn(other);

            Assert.True(Common.flagWin);
            return;
        }
        // Without this the test would pass having checked nothing, should no seed give a second
        // tiling.
        Assert.Fail("no board with a second tiling");
    }

    /// <summary>With the symbols switch on a twin also wears a cross, so red is not the only sign.</summary>
    [Fact]
    public void TwinDominoesTurnRedAndHoldTheWinBack()
    {
        for (int seed = 1; seed < 60; seed++)
        {
            var game = new DominoesFixture(0, GAMETYPE.CLASSIC, TILETYPE.NUMBERS, seed);
            game.Open();
            // FindTwins returns null when no two separate pairs show the same values; the pattern
            // then fails and the next seed is tried.
            if (FindTwins(game.Model) is not var (a, sideA, b, sideB)) continue;
            DB.Symbols_Enable = 1;

            game.TapToward(a, sideA);
            game.TapToward(b, sideB);
            game.Runner.Advance(1);

            var four = new[] { a, Step(a, sideA), b, Step(b, sideB) };
            Assert.All(four, c =>
            {
                Assert.True(game.Tile(c).blocked);
                Assert.Equal(FillBoardDominoes.TwinColor, game.Tile(c).TileRenderer!.Material.Color);
                Assert.Equal(SymbolAtlas.Cross, TileSymbols.SymbolOf(game.Tile(c)));
            });
            // With the four checked above, a total of four means that no other tile carries a
            // symbol; the next line says the same of the blocked flag.
            Assert.Equal(4, game.Board.Cells().Count(c => TileSymbols.SymbolOf(game.Tile(c)) >= 0));
            Assert.Equal(4, game.Board.Cells().Count(c => game.Tile(c).blocked));
            Assert.False(game.Model.isWon);
            Assert.False(Common.flagEndgame);

            // Splitting one of them clears the marks.
            game.TapToward(Step(b, sideB), new Vector2Int(-sideB.x, -sideB.y));
            // Tapping the second domino from its other end, back toward b, parts it. Its twin
            // stays paired but no longer has a double, so it must lose its marks too.
            game.Runner.Advance(1);
            Assert.DoesNotContain(game.Board.Cells(), c => game.Tile(c).blocked || TileSymbols.SymbolOf(game.Tile(c)) >= 0);
            Assert.Equal(game.Board.origTileColor, game.Tile(b).TileRenderer!.Material.Color);
            return;
        }
        Assert.Fail("no board with twin placements");
    }

    [Fact]
    public void TapsTowardTheBorderPairNothing()
    {
        var game = new DominoesFixture(0, GAMETYPE.CLASSIC, TILETYPE.NUMBERS);
        game.Open();

        // The two opposite corners, (0, 0) and (3, 2), reach all four borders with two taps each.
        game.TapToward(new Vector2Int(0, 0), new Vector2Int(-1, 0));
        game.TapToward(new Vector2Int(0, 0), new Vector2Int(0, -1));
        game.TapToward(new Vector2Int(3, 2), new Vector2Int(1, 0));
        game.TapToward(new Vector2Int(3, 2), new Vector2Int(0, 1));

        Assert.DoesNotContain(game.Board.Cells(), game.Model.IsPaired);
    }

    [Fact]
    public void ReparingATileFreesBothFormerPartnersAndTheyReturnToTheirCells()
    {
        var game = new DominoesFixture(0, GAMETYPE.CLASSIC, TILETYPE.NUMBERS);
        game.Open();
        game.TapToward(new Vector2Int(0, 0), new Vector2Int(1, 0));
        game.TapToward(new Vector2Int(1, 1), new Vector2Int(1, 0));

        // At this point (0, 0)-(1, 0) and (1, 1)-(2, 1) are paired. Joining (1, 0) to (1, 1) takes
        // a half from each, which frees (0, 0) and (2, 1).
        game.TapToward(new Vector2Int(1, 0), new Vector2Int(0, 1));
        game.Runner.Advance(1);

        Assert.Equal(new Vector2Int(1, 1), game.Model.PartnerOf(new Vector2Int(1, 0)));
        foreach (var freed in new[] { new Vector2Int(0, 0), new Vector2Int(2, 1) })
        {
            var tile = game.Tile(freed);
            Assert.False(tile.finded);
            Assert.Equal(game.Board.origTileScale, tile.Transform.LocalScale);
            var home = game.Board.GetTilePos(freed);
            // Only X and Z are compared, so height plays no part, and a small tolerance allows for
            // rounding at the end of the motion.
            Assert.True(Vector2.Distance(new Vector2(home.X, home.Z), new Vector2(tile.Transform.LocalPosition.X, tile.Transform.LocalPosition.Z)) < 0.01f);
        }
        // The two halves of the new domino meet halfway between their cells.
        var upper = game.Tile(new Vector2Int(1, 0)).Transform;
        var lower = game.Tile(new Vector2Int(1, 1)).Transform;
        // Taken as lower minus upper, so the result is positive only if Z grows with the row; a
        // swapped pair of halves would fail the comparison too.
        float gap = lower.LocalPosition.Z - upper.LocalPosition.Z;
        Assert.Equal(upper.LocalScale.Z * 10f, gap, 2);
    }

    [Fact]
    public void FaceDownTilesOfASearchBoardPairLikeAnyOther()
    {
        var game = new DominoesFixture(0, GAMETYPE.SEARCH, TILETYPE.NUMBERS);
        game.Open();
        var lastRow = game.Board.Cells().Where(c => c.y == 2).ToArray();
        Assert.All(lastRow, c =>
        {
            var tile = game.Tile(c);
            Assert.False(tile.isOpened);
            Assert.Equal(FillBoardDominoes.FaceDownColor, tile.TileRenderer!.Material.Color);
            // The tile's own up axis, turned by its rotation, points almost straight down, so the
            // tile really lies on its face and is not merely coloured that way.
            Assert.True(Vector3.Transform(Vector3.UnitY, tile.Transform.LocalRotation).Y < -0.99f);
        });

        game.TapToward(new Vector2Int(0, 2), new Vector2Int(1, 0));
        game.Runner.Advance(1);

        Assert.Equal(new Vector2Int(1, 2), game.Model.PartnerOf(new Vector2Int(0, 2)));
        // The first tap gives the other face-down tiles the look of any free tile.
        Assert.Equal(game.Board.origTileColor, game.Tile(new Vector2Int(3, 2)).TileRenderer!.Material.Color);
    }

    private static Vector2Int Step(Vector2Int cell, Vector2Int side) => new(cell.x + side.x, cell.y + side.y);

    /// <summary>
    /// Compares the partner of each cell. Both arrays must have the same size, since the ranges
    /// come from the first alone.
    /// </summary>
    private static bool SameTiling(Vector2Int[,] a, Vector2Int[,] b) =>
        Enumerable.Range(0, a.GetLength(0)).All(x => Enumerable.Range(0, a.GetLength(1)).All(y => a[x, y] == b[x, y]));

    // Two disjoint neighbour pairs showing the same two values, as (cell, side) each.
    private static (Vector2Int, Vector2Int, Vector2Int, Vector2Int)? FindTwins(DominoesPairing model)
    {
        // Right and down are enough: each neighbouring pair is then listed once, from its left or
        // upper cell.
        var sides = new[] { new Vector2Int(1, 0), new Vector2Int(0, 1) };
        var pairs = model.Cells().SelectMany(c => sides.Select(s => (c, s))).Where(p => model.Contains(Step(p.c, p.s))).ToArray();
        foreach (var (a, sa) in pairs)
            foreach (var (b, sb) in pairs)
            {
                var cells = new[] { a, Step(a, sa), b, Step(b, sb) };
                // Fewer than four distinct cells means the pairs overlap or are the same pair, and
                // those could not both lie on the board.
                if (cells.Distinct().Count() < 4) continue;
                var first = new Domino(model.ValueAt(a), model.ValueAt(Step(a, sa)));
                if (first.Equals(new Domino(model.ValueAt(b), model.ValueAt(Step(b, sb))))) return (a, sa, b, sb);
            }
        return null;
    }
}
