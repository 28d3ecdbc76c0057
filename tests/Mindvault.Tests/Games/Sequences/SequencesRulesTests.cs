/*
 * Checks the rules of Sequences without a scene: the order of the numbers, the time limit, the
 * shuffled places and the answer to each tap. SequencesRules is tested as plain functions of their
 * arguments and a seeded RandomSource, and SequencesBoard as the state built from them. Seeds are
 * fixed, so a deal can be repeated and compared.
 */
using Mindvault.Games.Sequences;
using Mindvault.Platform;
using static Mindvault.Games.Sequences.GameSequences;

namespace Mindvault.Tests.Games.Sequences;

public class SequencesRulesTests
{
    /// <summary>
    /// For an odd count in TWOSIDES the middle number comes last, as 3 does in 1 5 2 4 3.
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
            // The first number is itself a step of 1 to 10 from zero. Steps of at least 1 also
            // rule out duplicates.
            Assert.InRange(ascending[0], 1, 10);
            Assert.All(ascending.Zip(ascending.Skip(1)), p => Assert.InRange(p.Second - p.First, 1, 10));
            // In the last case i = 0, 1, 2, 3 picks indices 0, 79, 1, 78.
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
    /// Records are in tenths: (0 + 300) / 2 is 15 s, plus 9 gives 24. A missing last result counts
    /// as 0, but a missing best gives 0 whatever the extra.
    /// </summary>
    [Theory]
    [InlineData(500, 300, 16f, 56f)]
    [InlineData(0, 300, 9f, 24f)]
    [InlineData(500, 0, 16f, 0f)]
    public void TheLimitIsTheAverageOfLastAndBestInSecondsPlusTheExtra(int last, int best, float extra, float limit) =>
        Assert.Equal(limit, SequencesRules.TimeLimit(last, best, extra));

    [Fact]
    public void ThePlacesAreEveryCellOnce() =>
        Assert.Equal(Enumerable.Range(0, 80), SequencesRules.Places(80, new RandomSource(3)).Order());

    [Fact]
    public void ABoardDealsItsNumbersThenItsPlacesFromOneSource()
    {
        var size = new Vector2Int(4, 3);
        var board = SequencesBoard.Deal(size, SEQUENCETYPE.TWOSIDES, SEQUENCEMODE.RANDOM, new RandomSource(5));
        // One source serves both calls below, so swapping them, or an extra draw in Deal, would
        // break the match.
        var random = new RandomSource(5);
        Assert.Equal(SequencesRules.Sequence(12, SEQUENCETYPE.TWOSIDES, SEQUENCEMODE.RANDOM, random), board.Numbers);
        Assert.Equal(SequencesRules.Places(12, random), board.Places);
        // Places count along rows of 4: place 7 is x = 3, y = 1, and 3 + 4 * 1 = 7.
        Assert.All(Enumerable.Range(0, 12), k => Assert.Equal(board.Places[k], board.PlaceOf(k).x + 4 * board.PlaceOf(k).y));
        Assert.Equal(board, SequencesBoard.Deal(size, SEQUENCETYPE.TWOSIDES, SEQUENCEMODE.RANDOM, new RandomSource(5)));
    }

    [Fact]
    public void OnlyTheNextTileIsFoundALaterOneIsWrongAndAFoundOneDoesNothing()
    {
        var board = SequencesBoard.Deal(new Vector2Int(3, 2), SEQUENCETYPE.FORWARD, SEQUENCEMODE.ONEBYONE, new RandomSource(1));
        var before = board.Copy();
        // Orders run from 0 to 5. Tapping 1 first is wrong, 0 is found, 0 again does nothing, 5 is
        // too early, 1 is now next, and 6 is beyond the last tile. Wrong taps leave the progress
        // as it was.
        Assert.Equal(
            [SequencesTap.Wrong, SequencesTap.Found, SequencesTap.None, SequencesTap.Wrong, SequencesTap.Found, SequencesTap.None],
            new[] { 1, 0, 0, 5, 1, 6 }.Select(board.Apply));
        Assert.Equal(2, board.Found);
        Assert.NotEqual(before, board);
        // The copy must not share its progress with the board that was played.
        Assert.Equal(0, before.Found);

        foreach (int order in Enumerable.Range(2, 4)) Assert.Equal(SequencesTap.Found, board.Apply(order));
        Assert.True(board.Solved);
        Assert.Equal(SequencesTap.None, board.Apply(5));
    }
}
