/*
 * Pins down the random source: equal seeds repeat, a stream can be copied or resumed, and ranges
 * keep to their bounds. Most tests draw from their own `RandomSource`; the facade test reseeds the
 * shared `Rng.Current` and restores it afterwards. The range tests use fixed seeds, so their
 * samples are the same on every run.
 */
namespace Mindvault.Platform.Tests.Services;

public sealed class RngTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        // Three kinds of draw are interleaved, so a kind that ignored the seed would break the
        // equality.
        static (int, float, float)[] Draw(RandomSource source) =>
            Enumerable.Range(0, 50).Select(_ => (source.Range(0, 100), source.Range(-1f, 1f), source.Value)).ToArray();

        Assert.Equal(Draw(new RandomSource(7)), Draw(new RandomSource(7)));
        Assert.NotEqual(Draw(new RandomSource(7)), Draw(new RandomSource(8)));
    }

    [Fact]
    public void Seeding_the_facade_makes_its_draws_reproducible()
    {
        var previous = Rng.Current;
        try
        {
            Rng.Seed(123);
            var first = Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();
            Rng.Seed(123);
            Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray());
            Assert.Equal(123, Rng.Current.Seed);
        }
        finally
        {
            Rng.Current = previous;
        }
    }

    /// <summary>
    /// The second number is how many draws come before the split; zero covers an untouched source.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(7, 1)]
    [InlineData(-3, 57)]
    [InlineData(1234, 300)]
    public void A_copy_or_a_stream_resumed_from_its_seed_and_draws_goes_on_as_the_original(int seed, int before)
    {
        // Every kind of draw, a wide range and empty ones among them.
        static string Draw(RandomSource source, int n) => string.Join(" ", Enumerable.Range(0, n).Select(i => (i % 5) switch
        {
            0 => source.Range(0, 7).ToString(),
            1 => source.Range(int.MinValue, int.MaxValue).ToString(),
            2 => source.Range(4, 4).ToString(),
            3 => source.Range(-1f, 1f).ToString("R"),
            _ => source.Value.ToString("R"),
        }));

        var original = new RandomSource(seed);
        Draw(original, before);
        var copy = original.Copy();
        // Resuming knows nothing but the seed and the count, so `Draws` has to account for what
        // each kind of draw consumes, empty ranges included.
        var resumed = RandomSource.Resumed(original.Seed, original.Draws);
        Assert.Equal(original.Draws, copy.Draws);

        string next = Draw(original, 40);
        // The original has already moved on by 40 draws, so a copy sharing its state would differ
        // here.
        Assert.Equal(next, Draw(copy, 40));
        Assert.Equal(next, Draw(resumed, 40));
        Assert.Equal(original.Draws, copy.Draws);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, -2)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_ranges_exclude_the_maximum_and_reach_the_rest(int min, int max)
    {
        var source = new RandomSource(1);
        var seen = Enumerable.Range(0, 2000).Select(_ => source.Range(min, max)).ToHashSet();
        Assert.All(seen, v => Assert.InRange(v, min, max - 1));
        // Widening to long matters: for the full int range the int subtraction would wrap to -1,
        // pass the test for small ranges and demand -1 distinct values. For -5 to -2 it expects
        // three values.
        if ((long)max - min <= 10) Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// A maximum below the minimum counts as empty too, so 5 to 2 gives 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    /// <summary>
    /// Reversed float ends are allowed, unlike in the integer case, so the check sorts them first.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7f)]
    [InlineData(3f, -3f)]
    [InlineData(4f, 4f)]
    public void Float_ranges_stay_within_both_ends(float min, float max)
    {
        var source = new RandomSource(9);
        for (var i = 0; i < 2000; i++)
            Assert.InRange(source.Range(min, max), Math.Min(min, max), Math.Max(min, max));
    }
}
