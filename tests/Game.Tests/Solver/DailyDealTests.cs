using Ferrok.LevelRunner;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Solver;

/// <summary>The deal of a day: from the date alone, the same everywhere, and winnable.</summary>
public class DailyDealTests
{
    private static readonly LevelBook Book = LevelBook.FromContent();

    private static DealCode For(DateOnly day) => DailyDeal.For(day, GameManager.TotalLevels, Book.Setup);

    /// <summary>
    /// Codes written down once: a day's deal must not change with the machine, the runtime or a run
    /// (a hash of the runtime's, or a shared random source, would change them).
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 4, "L33-YA5H4")]
    [InlineData(2027, 2, 28, "L8-E0MQG")]
    [InlineData(2028, 2, 29, "L189-WPBD1")]
    [InlineData(2030, 12, 31, "L60-FPR99")]
    public void A_days_code_is_the_one_written_down_for_it(int year, int month, int day, string code)
    {
        Assert.Equal(code, For(new DateOnly(year, month, day)).ToString());
    }

    [Fact]
    public void Every_day_of_a_year_deals_the_same_winnable_deal_again_and_the_levels_spread_over_the_tour()
    {
        var first = new DateOnly(2027, 1, 1);
        var codes = Enumerable.Range(0, 365).Select(d => For(first.AddDays(d))).ToList();

        Assert.All(codes, c => Assert.InRange(c.Level, 1, GameManager.TotalLevels));
        Assert.All(codes, c => Assert.True(DailyDeal.IsWinnable(Book.Setup(c.Level), c), $"{c} is not shown winnable"));
        Assert.Equal(codes, Enumerable.Range(0, 365).Select(d => For(first.AddDays(d))));
        // Neighbouring days are other deals, and the year visits most of the tour's stops.
        Assert.True(codes.Distinct().Count() > 360);
        Assert.True(codes.Select(c => (c.Level - 1) / 25).Distinct().Count() == GameManager.TotalLevels / 25);
    }
}
