/*
 * Checks how level text becomes a grid indexed by column and then row, and that malformed text
 * raises a FormatException.
 */
using Mindvault.Games.Shared;

namespace Mindvault.Tests.Games.Shared;

public sealed class WrittenLevelsTests
{
    [Fact]
    public void A_written_level_reads_row_by_row_with_one_digit_a_column()
    {
        var level = WrittenLevels.Parse("012/340");
        Assert.Equal((3, 2), (level.GetLength(0), level.GetLength(1)));
        // The flat index runs along the rows: i = 3 gives column 0, row 1, which holds the 3.
        Assert.Equal([0, 1, 2, 3, 4, 0], Enumerable.Range(0, 6).Select(i => level[i % 3, i / 3]));
    }

    [Theory]
    [InlineData("010/11")]
    [InlineData("01/111")]
    [InlineData("010/1a1")]
    [InlineData("010/-11")]
    public void A_level_with_rows_of_other_lengths_or_other_signs_than_digits_is_refused(string level)
    {
        Assert.Throws<FormatException>(() => WrittenLevels.Parse(level));
    }
}
