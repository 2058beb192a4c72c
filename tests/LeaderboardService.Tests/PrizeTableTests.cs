/*
 * Pins how PrizeTable reads its "rank:coins" steps: rank 2 falls to the step 3:5000, while rank
 * 101 lies past the last step and earns nothing.
 */
using Ferrok.Leaderboard.Hosting;

namespace Ferrok.Leaderboard.Tests;

public sealed class PrizeTableTests
{
    [Theory]
    [InlineData(1, 10000)]
    [InlineData(2, 5000)]
    [InlineData(3, 5000)]
    [InlineData(4, 100)]
    [InlineData(100, 100)]
    [InlineData(101, 0)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void A_rank_is_paid_by_the_first_step_that_covers_it(int rank, int coins) =>
        Assert.Equal(coins, PrizeTable.Parse("1:10000, 3:5000, 100:100").PrizeFor(rank));

    /// <summary>
    /// Covers falling and repeated ranks, a wrong separator, a negative prize and a non-number.
    /// </summary>
    [Theory]
    [InlineData("3:100,2:50")]
    [InlineData("1:100,1:50")]
    [InlineData("1-100")]
    [InlineData("1:-5")]
    [InlineData("one:5")]
    public void A_table_that_does_not_read_stops_the_start(string text) =>
        Assert.Throws<FormatException>(() => PrizeTable.Parse(text));
}
