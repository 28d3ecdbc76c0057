namespace Mindvault.Platform.Tests.Services;

public sealed class DealRandomTests
{
    private static int[] Draws(RandomSource source) => Enumerable.Range(0, 8).Select(_ => source.Range(0, 1000)).ToArray();

    [Fact]
    public void A_games_boards_follow_from_the_seed_and_its_own_count_of_deals_alone()
    {
        var plain = new DealRandom(5);
        var busy = new DealRandom(5);
        var first = Draws(plain.Begin("MAZE"));
        var second = Draws(plain.Begin("MAZE"));

        // Other games' deals and draws between do not change the maze's boards.
        Draws(busy.Begin("SEQUENCES"));
        Assert.Equal(first, Draws(busy.Begin("MAZE")));
        Draws(busy.Begin("SEQUENCES"));
        Draws(busy.Current);
        Assert.Equal(second, Draws(busy.Begin("MAZE")));
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Neighbouring_seeds_deal_unrelated_first_numbers()
    {
        // Unmixed, seeds one apart start their streams nearly in step: the first draws of
        // consecutive seeds climb by about the same amount.
        const int Seeds = 400, Buckets = 100;
        var firsts = Enumerable.Range(1, Seeds).Select(seed => new DealRandom(seed).Begin("MAZE").Range(0, Buckets)).ToArray();
        var steps = firsts.Zip(firsts.Skip(1), (a, b) => (b - a + Buckets) % Buckets);
        int commonest = steps.GroupBy(s => s).Max(g => g.Count());
        Assert.InRange(commonest, 0, 15);
        Assert.InRange(firsts.Distinct().Count(), 90, Buckets);
    }
}
