/*
 * Checks how MemoryDeal turns board size, game type and look into the values on the tiles. SetsFor
 * says how many sets are in play and how far a second variant lies above its first, SetOrder mixes
 * the sets, and Deal lays them out and shuffles the tiles. Shuffled results are compared by counts
 * or in sorted order. Tests that need exact groups pass a fixed order to Layout, which does not
 * shuffle.
 */
using Mindvault.Games.Memory;
using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Tests.Games.Memory;

// The shuffles draw from the process-wide random source.
public class MemoryDealTests
{
    private const int Bomb = MemoryDeal.BombValue;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from the same seed
    /// whatever ran before it.
    /// </summary>
    public MemoryDealTests() => _ = new HeadlessRunner(seed: 7);

    private static Vector2Int Size(int fieldSize) => MemoryDeal.BoardSizes[fieldSize];

    private static int[] Deal(int fieldSize, GAMETYPE type, TILETYPE look, bool bombs = false, int palette = 20)
    {
        var size = Size(fieldSize);
        var sets = MemoryDeal.SetsFor(look, type, size, palette);
        // The set that contains the bomb value is dropped only for colours with bombs, where its
        // tiles could not be told from bombs.
        var order = MemoryDeal.SetOrder(sets, look == TILETYPE.COLORS && bombs);
        return MemoryDeal.Deal(type, bombs, size, order, sets.VariantOffset);
    }

    /// <summary>"multiplicity×how many values", largest multiplicity first: "4×16,2×4".</summary>
    private static string Histogram(IEnumerable<int> values) => string.Join(",",
        values.GroupBy(v => v).GroupBy(g => g.Count()).OrderByDescending(g => g.Key).Select(g => $"{g.Key}×{g.Count()}"));

    /// <summary>
    /// In the numbered pair game a set fills four tiles, so 12, 24, 48 and 72 tiles take 3, 6, 12
    /// and 18 sets. For colours the palette of 20 is halved: ten sets, with the variants ten
    /// higher.
    /// </summary>
    [Theory]
    [InlineData(TILETYPE.IMAGES, GAMETYPE.CLASSIC, 3, 10, 16)]
    [InlineData(TILETYPE.IMAGES, GAMETYPE.SEARCH, 0, 10, 16)]
    [InlineData(TILETYPE.NUMBERS, GAMETYPE.CLASSIC, 0, 3, 16)]
    [InlineData(TILETYPE.NUMBERS, GAMETYPE.CLASSIC, 1, 6, 16)]
    [InlineData(TILETYPE.NUMBERS, GAMETYPE.CLASSIC, 2, 12, 16)]
    [InlineData(TILETYPE.NUMBERS, GAMETYPE.CLASSIC, 3, 18, 16)]
    [InlineData(TILETYPE.NUMBERS, GAMETYPE.TRIPLET, 3, 10, 16)]
    [InlineData(TILETYPE.COLORS, GAMETYPE.CLASSIC, 0, 10, 10)]
    [InlineData(TILETYPE.COLORS, GAMETYPE.SEARCH, 3, 10, 10)]
    public void SetsInPlayAndTheirVariantOffset(TILETYPE look, GAMETYPE type, int fieldSize, int sets, int offset) =>
        Assert.Equal(new MemorySets(sets, offset), MemoryDeal.SetsFor(look, type, Size(fieldSize), 20));

    /// <summary>
    /// The counts follow from groups dealt round the sets. Image pairs on 72 tiles make 18 groups
    /// of four over ten sets, so eight sets come twice: 16 values four times and 4 values twice.
    /// With 18 numbered sets, values 16 and 17 are both a set and the variant of 0 or 1, which
    /// gives 4×2.
    /// </summary>
    [Theory]
    [InlineData(0, GAMETYPE.CLASSIC, TILETYPE.IMAGES, "2×6")]
    [InlineData(1, GAMETYPE.CLASSIC, TILETYPE.IMAGES, "2×12")]
    [InlineData(2, GAMETYPE.CLASSIC, TILETYPE.IMAGES, "4×4,2×16")]
    [InlineData(3, GAMETYPE.CLASSIC, TILETYPE.IMAGES, "4×16,2×4")]
    [InlineData(0, GAMETYPE.CLASSIC, TILETYPE.NUMBERS, "2×6")]
    [InlineData(3, GAMETYPE.CLASSIC, TILETYPE.NUMBERS, "4×2,2×32")]
    [InlineData(3, GAMETYPE.CLASSIC, TILETYPE.COLORS, "4×16,2×4")]
    [InlineData(0, GAMETYPE.TRIPLET, TILETYPE.IMAGES, "3×4")]
    [InlineData(1, GAMETYPE.TRIPLET, TILETYPE.NUMBERS, "3×8")]
    [InlineData(2, GAMETYPE.TRIPLET, TILETYPE.IMAGES, "3×16")]
    [InlineData(3, GAMETYPE.TRIPLET, TILETYPE.COLORS, "6×4,3×16")]
    [InlineData(0, GAMETYPE.SEARCH, TILETYPE.IMAGES, "3×4")]
    [InlineData(1, GAMETYPE.SEARCH, TILETYPE.IMAGES, "4×6")]
    [InlineData(2, GAMETYPE.SEARCH, TILETYPE.NUMBERS, "6×8")]
    [InlineData(3, GAMETYPE.SEARCH, TILETYPE.COLORS, "8×9")]
    public void EveryValueComesInEqualRunsOfItsSet(int fieldSize, GAMETYPE type, TILETYPE look, string histogram)
    {
        var values = Deal(fieldSize, type, look);
        Assert.Equal(histogram, Histogram(values));

        // A set lays out as many tiles of its first variant as of its second (18 numbered sets
        // overlap their variants at 16 and 17, and an odd last search column has no partner).
        var size = Size(fieldSize);
        var sets = MemoryDeal.SetsFor(look, type, size, 20);
        if (sets.Count > sets.VariantOffset || (type == GAMETYPE.SEARCH && size.x % 2 == 1)) return;
        // The remainder turns either variant back into its set number, such as 18 % 16 = 2.
        Assert.All(values, v => Assert.InRange(v % sets.VariantOffset, 0, sets.Count - 1));
        for (int k = 0; k < sets.Count; k++)
            Assert.Equal(values.Count(v => v == k), values.Count(v => v == k + sets.VariantOffset));
    }

    [Fact]
    public void ClassicLayoutGivesEachGroupAPairOfASetAndAPairOfItsVariant()
    {
        // Layout keeps the given order, so the cells can be compared one by one: set 2 comes first
        // as 2, 2 and then 18, 18.
        var values = MemoryDeal.Layout(GAMETYPE.CLASSIC, false, new Vector2Int(4, 3), [2, 0, 1], 16);
        Assert.Equal([2, 2, 18, 18, 0, 0, 16, 16, 1, 1, 17, 17], values);
    }

    [Fact]
    public void NineByEightWrapsTheOrderSoTheFirstEightSetsTakeTwoGroups()
    {
        // The 72 tiles need 18 groups but there are ten sets, so the order starts again and its
        // first eight entries serve twice. The place in the order decides this, not the set
        // number.
        int[] order = [5, 2, 9, 0, 7, 1, 8, 3, 6, 4];
        var values = MemoryDeal.Layout(GAMETYPE.CLASSIC, false, Size(3), order, 16);
        for (int i = 0; i < order.Length; i++)
            Assert.Equal(i < 8 ? 4 : 2, values.Count(v => v == order[i]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SearchHasOneTileOfEveryColumnsValueInTheSampleRowAndTheRestAbove(int fieldSize)
    {
        var size = Size(fieldSize);
        int[] order = Enumerable.Range(0, 10).Reverse().ToArray();
        var values = MemoryDeal.Deal(GAMETYPE.SEARCH, false, size, order, 16);
        // An even column takes the entry of its own number and the odd column after it takes the
        // variant of that same entry. With the order 9, 8, 7, 6 four columns get 9, 25, 7 and 23,
        // and entries 1 and 3 go unused.
        var columnValues = Enumerable.Range(0, size.x).Select(c => c % 2 == 0 ? order[c] : order[c - 1] + 16).ToArray();

        var sampleRow = values.Skip(size.x * (size.y - 1)).Order();
        // Both sides are sorted because Deal shuffles the places within the row; only the values
        // in it are fixed.
        Assert.Equal(columnValues.Order(), sampleRow);
        var above = values.Take(size.x * (size.y - 1)).Order();
        Assert.Equal(columnValues.SelectMany(v => Enumerable.Repeat(v, size.y - 1)).Order(), above);
    }

    /// <summary>
    /// Numbered pairs are not among these cases: on the largest board they can deal set 13, which
    /// has the value of a bomb, so the count would not be fixed at four.
    /// </summary>
    [Theory]
    [InlineData(GAMETYPE.CLASSIC, TILETYPE.IMAGES, 4)]
    [InlineData(GAMETYPE.SEARCH, TILETYPE.IMAGES, 4)]
    [InlineData(GAMETYPE.TRIPLET, TILETYPE.IMAGES, 3)]
    [InlineData(GAMETYPE.CLASSIC, TILETYPE.COLORS, 4)]
    [InlineData(GAMETYPE.SEARCH, TILETYPE.COLORS, 4)]
    [InlineData(GAMETYPE.TRIPLET, TILETYPE.COLORS, 3)]
    [InlineData(GAMETYPE.SEARCH, TILETYPE.NUMBERS, 4)]
    public void BombsReplaceTheFirstGroupAndNeverLieInTheSampleRow(GAMETYPE type, TILETYPE look, int bombs)
    {
        for (int fieldSize = 0; fieldSize < MemoryDeal.BoardSizes.Length; fieldSize++)
        {
            var size = Size(fieldSize);
            var values = Deal(fieldSize, type, look, bombs: true);
            Assert.Equal(bombs, values.Count(v => v == Bomb));
            if (type == GAMETYPE.SEARCH)
                Assert.DoesNotContain(Bomb, values.Skip(size.x * (size.y - 1)));
        }
    }

    [Theory]
    [InlineData(13, 4)]
    [InlineData(4, 6)]
    public void NumberedPairsOnNineByEightHoldSetThirteenWhoseTilesAreBombsToo(int firstSet, int bombs)
    {
        // Puts the chosen set first and keeps the others in rising order. With 4 first, its group
        // becomes four bombs and the pair of set 13 adds two more, which makes 6.
        var order = Enumerable.Range(0, 18).Where(k => k != firstSet).Prepend(firstSet).ToArray();
        var values = MemoryDeal.Layout(GAMETYPE.CLASSIC, true, Size(3), order, 16);
        // With set 13 first, its group is the one the bombs replace.
        Assert.Equal(bombs, values.Count(v => v == Bomb));
    }

    [Fact]
    public void ColourBoardsWithBombsLeaveOutTheSetHoldingTheBombValue()
    {
        var sets = new MemorySets(10, 10);
        var order = MemoryDeal.SetOrder(sets, keepBombValueFree: true);
        // Set 3 is missing because its variant is 3 + 10 = 13, the bomb value.
        Assert.Equal([0, 1, 2, 4, 5, 6, 7, 8, 9], order.Order());
        Assert.Equal(10, MemoryDeal.SetOrder(sets, keepBombValueFree: false).Length);
    }

    /// <summary>
    /// The number needed is how far into the order the columns reach. Four columns read entries 0
    /// and 2 and so need 3, eight read up to entry 6 and need 7, and nine read up to entry 8 and
    /// need 9. The other games start the order again when it runs out, so one set is enough.
    /// </summary>
    [Theory]
    [InlineData(GAMETYPE.SEARCH, 4, 3)]
    [InlineData(GAMETYPE.SEARCH, 8, 7)]
    [InlineData(GAMETYPE.SEARCH, 9, 9)]
    [InlineData(GAMETYPE.CLASSIC, 9, 1)]
    [InlineData(GAMETYPE.TRIPLET, 9, 1)]
    public void SearchNeedsOneSetPerPairOfColumns(GAMETYPE type, int columns, int needed) =>
        Assert.Equal(needed, MemoryDeal.SetsNeeded(type, new Vector2Int(columns, 8)));
}
