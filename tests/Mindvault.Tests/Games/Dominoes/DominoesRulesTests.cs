/*
 * Checks the rules of Dominoes on plain values, without a scene: the set of dominoes for a board,
 * the tiling that lays them out, the pairing that taps build up, and the choice of side for a tap.
 * Generated boards are replayed through DominoesPairing or handed to DominoesSolver, which sees
 * only the numbers. Small boards written as text, rows parted by slashes, serve the cases that
 * need known neighbours. Cells are (column, row), with row 0 on top.
 */
using Mindvault.Games.Dominoes;
using Mindvault.Platform;
using Mindvault.Tests.Content;

namespace Mindvault.Tests.Games.Dominoes;

public class DominoesRulesTests
{
    /// <summary>
    /// A board needs half as many dominoes as it has cells, taken in order from the double set. For
    /// 12 these are the ten up to 3-3, then 4-0 and 4-1, so the highest number is 4 although its
    /// row is not complete.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 2)]
    [InlineData(1, 12, 4)]
    [InlineData(2, 24, 6)]
    [InlineData(3, 40, 8)]
    public void EachBoardTakesTheFirstDominoesOfTheDoubleSet(int fieldSize, int count, int highest)
    {
        Assert.True(DominoesBoardSizes.TryGet(fieldSize, out var size));
        var set = Domino.GenerateDominoes(size.x, size.y);

        Assert.Equal(count, set.Count);
        Assert.Equal(count, set.Distinct().Count());
        Assert.Equal(highest, set.Max(d => d.firstNum));
        // The larger number stands first, which keeps 1-2 from being listed beside 2-1.
        Assert.All(set, d => Assert.InRange(d.secondNum, 0, d.firstNum));
        if (fieldSize == 0) Assert.Equal("0-0 1-0 1-1 2-0 2-1 2-2", string.Join(" ", set));
    }

    [Fact]
    public void DominoesEqualTheirOwnReverse()
    {
        Assert.Equal(new Domino(2, 1), new Domino(1, 2));
        Assert.NotEqual(new Domino(2, 1), new Domino(2, 2));
        // Distinct goes by hash code before it asks Equals, so this also needs a domino and its
        // reverse to hash alike.
        Assert.Single(new[] { new Domino(3, 0), new Domino(0, 3) }.Distinct());
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(6, 4)]
    [InlineData(10, 8)]
    public void TheLaidTilingCoversTheBoardWithDistinctDominoesReachingRightOrDown(int columns, int rows)
    {
        var size = new Vector2Int(columns, rows);
        for (int seed = 0; seed < 40; seed++)
        {
            // Both the shared generator and the source passed in get the seed, so a failing seed
            // can be run again with the same result.
            Rng.Seed(seed);
            var set = Domino.GenerateDominoes(columns, rows);
            var (values, partners) = DominoesTiling.Generate(size, new RandomSource(seed));

            var pairing = new DominoesPairing(values);
            var laid = new List<Domino>();
            foreach (var cell in pairing.Cells())
            {
                var partner = partners[cell.x, cell.y];
                // Partners must name each other and lie one step apart; otherwise the skip below
                // would drop or double a domino.
                Assert.Equal(cell, partners[partner.x, partner.y]);
                Assert.Equal(1, Math.Abs(partner.x - cell.x) + Math.Abs(partner.y - cell.y));
                // Each domino is met at both of its cells and taken only at the left or upper one.
                // For the pair (0, 0) and (1, 0), the visit to (1, 0) is skipped.
                if (partner.x < cell.x || partner.y < cell.y) continue;
                laid.Add(new Domino(values[cell.x, cell.y], values[partner.x, partner.y]));
                pairing.Tap(cell, new Vector2Int(partner.x - cell.x, partner.y - cell.y));
            }
            Assert.Equal(set.Count, laid.Count);
            // Equal counts together with one match per domino of the set mean that none is
            // missing, repeated or foreign.
            Assert.All(set, d => Assert.Single(laid, l => l.Equals(d)));
            Assert.True(pairing.isWon);
        }
    }

    /// <summary>
    /// Only the values go to the solver, not the partners, so the generator's own account of its
    /// tiling is not what proves the board.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(6, 4)]
    public void AnIndependentSearchFindsEveryGeneratedBoardTileable(int columns, int rows)
    {
        for (int seed = 100; seed < 130; seed++)
        {
            Rng.Seed(seed);
            var (values, _) = DominoesTiling.Generate(new Vector2Int(columns, rows), new RandomSource(seed));
            Assert.True(DominoesSolver.CanBeTiled(values), $"seed {seed}");
        }
    }

    [Fact]
    public void WhenEveryAttemptOfEveryShuffleFailsTheDominoesLieAlongTheRowsAndTheBoardIsWhole()
    {
        using var log = new CapturedLog();
        // With no attempts allowed, every shuffle fails and logs once, which leads to the fallback
        // along the rows. Four columns are even, so whole dominoes fill each row: (0, 0) with (1,
        // 0), and (3, 2) with (2, 2).
        var (values, partners) = DominoesTiling.Generate(new Vector2Int(4, 3), new RandomSource(1), maxAttempts: 0);

        Assert.Equal(DominoesTiling.MaxShuffles, log.Lines.Entries.Count(e => e.Message == "Can't align dominoes to board matrix"));
        Assert.Equal(new Vector2Int(1, 0), partners[0, 0]);
        Assert.Equal(new Vector2Int(2, 2), partners[3, 2]);
        Assert.True(DominoesSolver.CanBeTiled(values));
    }

    [Fact]
    public void TwinsAreMarkedRedUntilOneOfThemChanges()
    {
        // 2-1 on the left of the top row and 1-2 on its right.
        var pairing = new DominoesPairing(DominoesSolver.Parse("2 1 1 2 / 0 0 1 1 / 0 1 2 2"));
        pairing.Tap(new Vector2Int(0, 0), DominoesHitSide.NextColumn);
        pairing.Tap(new Vector2Int(2, 0), DominoesHitSide.NextColumn);

        Assert.All(new[] { (0, 0), (1, 0), (2, 0), (3, 0) }, c => Assert.True(pairing.blocked[c.Item1, c.Item2]));
        Assert.False(pairing.isWon);

        // Tapping a paired tile toward its own partner splits the domino. With 1-2 gone, 2-1 has
        // no twin, so its mark must go as well.
        Assert.Equal(DominoTap.Split, pairing.Tap(new Vector2Int(3, 0), DominoesHitSide.PreviousColumn));
        Assert.All(pairing.Cells(), c => Assert.False(pairing.blocked[c.x, c.y]));
    }

    [Fact]
    public void PairingAPairedTileElsewhereFreesBothFormerPartners()
    {
        var pairing = new DominoesPairing(DominoesSolver.Parse("0 1 2 0 / 1 1 2 2 / 0 1 2 0"));
        pairing.Tap(new Vector2Int(0, 0), DominoesHitSide.NextColumn);
        pairing.Tap(new Vector2Int(1, 1), DominoesHitSide.NextColumn);

        // Tile (1, 0) leaves (0, 0) and tile (1, 1) leaves (2, 1) to form a new domino. Unless
        // both old partners are freed, they would still point at tiles that are taken.
        Assert.Equal(DominoTap.Paired, pairing.Tap(new Vector2Int(1, 0), DominoesHitSide.NextRow));

        Assert.False(pairing.IsPaired(new Vector2Int(0, 0)));
        Assert.False(pairing.IsPaired(new Vector2Int(2, 1)));
        Assert.Equal(new Vector2Int(1, 1), pairing.PartnerOf(new Vector2Int(1, 0)));
        Assert.Equal(new Vector2Int(1, 0), pairing.PartnerOf(new Vector2Int(1, 1)));
    }

    [Fact]
    public void ACopyEqualsItsPairingAndKeepsItsDominoesWhenThePairingMovesOn()
    {
        var pairing = new DominoesPairing(DominoesSolver.Parse("2 1 1 2 / 0 0 1 1 / 0 1 2 2"));
        pairing.Tap(new Vector2Int(0, 0), DominoesHitSide.NextColumn);
        var copy = pairing.Copy();
        Assert.Equal(pairing, copy);

        pairing.Tap(new Vector2Int(2, 0), DominoesHitSide.NextColumn);
        Assert.NotEqual(pairing, copy);
        Assert.False(copy.IsPaired(new Vector2Int(2, 0)));
        Assert.False(copy.blocked[0, 0]);
        Assert.True(pairing.blocked[0, 0]);

        // The same tap on the copy brings the two level again, so equality goes by the dominoes
        // laid and not by the object.
        copy.Tap(new Vector2Int(2, 0), DominoesHitSide.NextColumn);
        Assert.Equal(pairing, copy);
    }

    /// <summary>
    /// On this 4x3 board the first four cases point off the board from two opposite corners; the
    /// last names no side at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, 0)]
    [InlineData(0, 0, 0, -1)]
    [InlineData(3, 2, 1, 0)]
    [InlineData(3, 2, 0, 1)]
    [InlineData(1, 1, 0, 0)]
    public void ATapTowardTheBorderOrNoSidePairsNothing(int x, int y, int dx, int dy)
    {
        var pairing = new DominoesPairing(DominoesSolver.Parse("0 1 2 0 / 1 1 2 2 / 0 1 2 0"));
        Assert.Equal(DominoTap.Nothing, pairing.Tap(new Vector2Int(x, y), new Vector2Int(dx, dy)));
        Assert.DoesNotContain(pairing.Cells(), pairing.IsPaired);
    }

    /// <summary>
    /// The win depends on each tile being paired and no domino occurring twice, not on the
    /// generator's partners. These six pairs hold the same dominoes as the rows do, cut
    /// differently.
    /// </summary>
    [Fact]
    public void AnyWholeTwinFreeArrangementWinsNotOnlyTheLaidOne()
    {
        // Laid along the rows: 0-0 1-1 / 2-2 1-0 / 2-0 2-1. Cut partly down the columns instead.
        var values = DominoesSolver.Parse("0 0 1 1 / 2 2 1 0 / 2 0 2 1");
        var pairing = new DominoesPairing(values);
        pairing.Tap(new Vector2Int(0, 0), DominoesHitSide.NextColumn);   // 0-0
        pairing.Tap(new Vector2Int(0, 1), DominoesHitSide.NextRow);      // 2-2
        pairing.Tap(new Vector2Int(1, 1), DominoesHitSide.NextRow);      // 2-0
        pairing.Tap(new Vector2Int(2, 0), DominoesHitSide.NextRow);      // 1-1
        pairing.Tap(new Vector2Int(3, 0), DominoesHitSide.NextRow);      // 1-0
        pairing.Tap(new Vector2Int(2, 2), DominoesHitSide.NextColumn);   // 2-1

        Assert.True(pairing.isWon);
        // Along the rows (0, 1) would be paired with (1, 1); here its partner is (0, 2), so this
        // is really another arrangement.
        Assert.NotEqual(new Vector2Int(1, 1), pairing.PartnerOf(new Vector2Int(0, 1)));
    }

    /// <summary>
    /// A positive dy means the row above, hence -1. The cases fit a comparison of |dx| with |dy|
    /// times the aspect: 1 against 0.4 picks the side, 1 against 1.6 the top, and a tie picks
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 1, 0)]
    [InlineData(-1f, 0.2f, 1f, -1, 0)]
    [InlineData(0.1f, 1f, 1f, 0, -1)]
    [InlineData(0.1f, -1f, 1f, 0, 1)]
    [InlineData(1f, 1f, 1f, 0, 0)]
    // The same tap near the upper right corner: nearer the side on a tall tile, the top on a wide one.
    [InlineData(1f, 0.8f, 0.5f, 1, 0)]
    [InlineData(1f, 0.8f, 2f, 0, -1)]
    public void TheTapPicksTheNeighbourBehindTheNearestEdge(float dx, float dy, float aspect, int sx, int sy) =>
        Assert.Equal(new Vector2Int(sx, sy), DominoesHitSide.GetTileHitSide(dx, dy, aspect));
}
