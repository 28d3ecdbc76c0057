/*
 * Checks the rules of the number game without a scene: the order in which numbers are asked, the
 * time limit of a challenge and the shuffled places. Sequence draws from the RandomSource it is
 * handed, while Places is run after seeding the shared Rng.
 */
using Mindvault.Games.Sequences;
using Mindvault.Platform;
using static Mindvault.Games.Sequences.GameSequences;

namespace Mindvault.Tests.Games.Sequences;

public class SequencesRulesTests
{
    /// <summary>
    /// From both sides, an odd count ends on the middle number, as 3 of 5, and a single number is
    /// not taken twice.
    /// </summary>
    [Theory]
    [InlineData(6, SEQUENCETYPE.FORWARD, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(6, SEQUENCETYPE.BACKWARD, new[] { 6, 5, 4, 3, 2, 1 })]
    [InlineData(6, SEQUENCETYPE.TWOSIDES, new[] { 1, 6, 2, 5, 3, 4 })]
    [InlineData(5, SEQUENCETYPE.TWOSIDES, new[] { 1, 5, 2, 4, 3 })]
    [InlineData(1, SEQUENCETYPE.TWOSIDES, new[] { 1 })]
    public void ConsecutiveNumbersComeInTheOrderOfTheType(int n, SEQUENCETYPE type, int[] expected) =>
        Assert.Equal(expected, SequencesRules.Sequence(n, type, SEQUENCEMODE.ONEBYONE, new RandomSource(7)));

    [Theory]
    [InlineData(SEQUENCETYPE.FORWARD)]
    [InlineData(SEQUENCETYPE.BACKWARD)]
    [InlineData(SEQUENCETYPE.TWOSIDES)]
    public void RandomGapsAreStepsOfOneToTenInTheOrderOfTheType(SEQUENCETYPE type)
    {
        for (int seed = 0; seed < 50; seed++)
        {
            var data = SequencesRules.Sequence(80, type, SEQUENCEMODE.RANDOM, new RandomSource(seed));
            var ascending = data.Order().ToArray();
            Assert.InRange(ascending[0], 1, 10);
            Assert.All(ascending.Zip(ascending.Skip(1)), p => Assert.InRange(p.Second - p.First, 1, 10));
            // With 80 numbers, i = 0, 1, 2, 3 take positions 0, 79, 1, 78, and the last two, i =
            // 78 and 79, meet at 39 and 40.
            int[] expected = type switch
            {
                SEQUENCETYPE.FORWARD => ascending,
                SEQUENCETYPE.BACKWARD => ascending.Reverse().ToArray(),
                // Smallest left, largest left, in turn.
                _ => Enumerable.Range(0, 80).Select(i => i % 2 == 0 ? ascending[i / 2] : ascending[79 - i / 2]).ToArray(),
            };
            Assert.Equal(expected, data);
        }
    }

    /// <summary>
    /// Records are in tenths: (500 + 300) / 2 is 40 s, plus 16 gives 56. A missing last time counts
    /// as 0, so 15 + 9 gives 24, but a missing best time turns the limit off.
    /// </summary>
    [Theory]
    [InlineData(500, 300, 16f, 56f)]
    [InlineData(0, 300, 9f, 24f)]
    [InlineData(500, 0, 16f, 0f)]
    public void TheLimitIsTheAverageOfLastAndBestInSecondsPlusTheExtra(int last, int best, float extra, float limit) =>
        Assert.Equal(limit, SequencesRules.TimeLimit(last, best, extra));

    [Fact]
    public void ThePlacesAreEveryCellOnce()
    {
        Rng.Seed(3);
        Assert.Equal(Enumerable.Range(0, 80), SequencesRules.Places(80).Order());
    }
}
