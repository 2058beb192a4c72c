/*
 * Checks when SaleManager.ShowSale offers a sale and what CreateSale puts in it. A test scripts
 * the random values, sets the fixture's clock to a local time and asks again, reading the outcome
 * from GameManager.Game. That shared record holds the sale and the times it was made and last
 * shown, so the order of setting the clock, asking and asserting matters.
 */
using Ferrok.Game.Tests.PowerUps;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

[Collection("GameManager")]
public sealed class SaleScheduleTests : IDisposable
{
    // A Monday, a Tuesday and a Wednesday of the same week, in the device's own time.
    private static readonly DateTime Monday = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly GameManagerFixture _fixture = new();
    private readonly ScriptedRandom _random = new();
    private readonly SaleManager _sales;

    public SaleScheduleTests()
    {
        // The clock is set before the records are loaded, so loading and the first ask see the
        // same Monday noon.
        SetLocal(Monday);
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
        _sales = new SaleManager(_random) { CoinSaleBackgroundCount = 3 };
    }

    public void Dispose() => _fixture.Dispose();

    private void SetLocal(DateTime local) => _fixture.Clock.Set(new DateTimeOffset(local));

    /// <summary>
    /// The first value picks the kind, 1 for coins and 0 for wild cards; the second and third are
    /// positions in the lists for the first and second pack.
    /// </summary>
    private void NewSale(int kind = 1) => _random.Script(kind, 0, 0, 0);

    [Fact]
    public void The_first_ask_on_a_monday_makes_a_sale_of_thirty_minutes()
    {
        NewSale();
        Assert.True(_sales.ShowSale());
        var sale = GameManager.Game.SaleEvent!;
        Assert.Equal(Monday.AddMinutes(30), sale.SaleEndTime);
        Assert.Equal(Monday, GameManager.Game.LastSaleEventDate);
        Assert.Equal(Monday, GameManager.Game.LastSaleEventShown);
    }

    /// <summary>
    /// The sale made at 12:00 ends at 12:30. At 12:10 it is still running and is offered again, at
    /// 12:03 it was shown too recently, and at 14:00 it is over but the four hours have not passed.
    /// At 17:00 it restarts and ends at 17:30, which is Monday noon plus 330 minutes.
    /// </summary>
    [Theory]
    [InlineData(10, true)]   // still running, shown more than 5 minutes ago
    [InlineData(3, false)]   // shown a moment ago
    [InlineData(120, false)] // over, and the interval has not passed
    [InlineData(300, true)]  // the interval (4 hours) has passed: the sale restarts
    public void Later_the_same_day_the_sale_is_offered_again_as_its_times_allow(int minutesLater, bool expected)
    {
        NewSale();
        _sales.ShowSale();
        SetLocal(Monday.AddMinutes(minutesLater));
        Assert.Equal(expected, _sales.ShowSale());
        if (minutesLater == 300) Assert.Equal(Monday.AddMinutes(330), GameManager.Game.SaleEvent!.SaleEndTime);
    }

    [Theory]
    [InlineData(1)] // Tuesday
    [InlineData(3)] // Thursday
    public void On_tuesdays_and_thursdays_there_is_no_sale(int daysLater)
    {
        NewSale();
        _sales.ShowSale();
        // The end is moved nine days ahead so that the sale has not run out by its time; the
        // weekday alone must refuse it and clear it from the record.
        GameManager.Game.SaleEvent!.SaleEndTime = Monday.AddDays(9);
        SetLocal(Monday.AddDays(daysLater));
        Assert.False(_sales.ShowSale());
        Assert.Null(GameManager.Game.SaleEvent);
    }

    [Fact]
    public void Another_weekday_makes_a_new_sale()
    {
        NewSale();
        _sales.ShowSale();
        var first = GameManager.Game.SaleEvent;
        SetLocal(Monday.AddDays(2));
        // The second sale needs its own scripted values, since a new weekday builds a new object
        // instead of extending the old one.
        NewSale();
        Assert.True(_sales.ShowSale());
        Assert.NotSame(first, GameManager.Game.SaleEvent);
        Assert.Equal(Monday.AddDays(2).AddMinutes(30), GameManager.Game.SaleEvent!.SaleEndTime);
    }

    [Fact]
    public void Each_sale_sells_packs_of_its_own_kind()
    {
        _random.Script(1, 3, 2, 0); // a coin sale: last of the first list, third of the second
        _sales.CreateSale();
        var coins = GameManager.Game.SaleEvent!;
        Assert.False(coins.IsWildCardSale);
        Assert.Equal(("ferrok_v2_sale_coins_90000", 90000, 31500), (coins.Sale1!.ProductId, coins.Sale1.CoinAmount, coins.Sale1.CoinPrevAmount));
        Assert.Equal("ferrok_v2_sale_coins_280000", coins.Sale2!.ProductId);

        _random.Script(0, 0, 1, 0); // then a wild-card sale in the same run
        _sales.CreateSale();
        var wilds = GameManager.Game.SaleEvent!;
        Assert.True(wilds.IsWildCardSale);
        // In a wild-card sale CoinAmount and CoinPrevAmount count cards, not coins: 2 offered
        // against 1 before.
        Assert.Equal(("ferrok_v2_sale_wildcards_2", 2, 1), (wilds.Sale1!.ProductId, wilds.Sale1.CoinAmount, wilds.Sale1.CoinPrevAmount));
        Assert.Equal("ferrok_v2_sale_wildcards_15", wilds.Sale2!.ProductId);
    }

    [Fact]
    public void The_sale_survives_a_restart_in_the_game_wide_record()
    {
        NewSale();
        _sales.ShowSale();
        GameManager.Save();
        // Loading replaces the record in memory, so the values checked next come from what Save
        // wrote.
        GameManager.LoadGameInfo();
        var sale = GameManager.Game.SaleEvent!;
        Assert.Equal(Monday.AddMinutes(30), sale.SaleEndTime);
        Assert.True(sale.IsInSalePeriod);
        SetLocal(Monday.AddMinutes(10));
        // A fresh manager knows the sale only from the record. Ten minutes after the last showing
        // it is still running and past the five-minute pause, so it is offered.
        Assert.True(new SaleManager(_random).ShowSale());
    }
}
