/*
 * Tests the bank's rules without a screen: the free-coin amount as a function of time, collecting,
 * the sponsor video's payout and the captions. A case works on the profile that the constructor
 * loads through GameManager, with time moved by the fixture's clock, and Start must run on a Bank
 * before its amounts are read. Payouts are checked in the saved player file where saving matters.
 * The player, the remote settings and the text table are static, so the class joins the shared
 * collection and puts the table back afterwards.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

[Collection("GameManager")]
public sealed class BankTests : IDisposable
{
    private readonly GameManagerFixture _fixture = new();
    /// <summary>
    /// Holds the table that was in use before the test; field initialisers run before the
    /// constructor body replaces it.
    /// </summary>
    private readonly TranslationTable _texts = TextHelper.Table;

    public BankTests()
    {
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
        // The captions are compared as English text, so the English table is loaded whatever the
        // machine's language.
        TextHelper.Table = TranslationTable.Load(Resources.NextToProgram(), "en");
    }

    public void Dispose()
    {
        TextHelper.Table = _texts;
        _fixture.Dispose();
    }

    private static DateTime Now => GameManager.LocalNow;

    /// <summary>
    /// Up to the deadline the amount climbs towards 1000 over 1200 s: with 1 s left, 1199 / 1200 ×
    /// 1000 gives 999. After it, one coin is added per 10 s, so an hour gives 1000 + 360 = 1360. At
    /// 40000 s the sum is exactly 5000, and at 46801 s it would be 5680 but stays at 5000.
    /// </summary>
    [Theory]
    [InlineData(1200, 0)]      // just collected
    [InlineData(600, 499)]     // half way through the timer
    [InlineData(1, 999)]       // a second before it runs out
    [InlineData(0, 1000)]      // the moment it runs out
    [InlineData(-3600, 1360)]  // an hour later
    [InlineData(-40000, 5000)] // capped
    [InlineData(-46801, 5000)] // more than 13 hours ago
    public void Free_coins_grow_with_the_time_since_they_were_collected(int secondsUntilNext, int expected)
    {
        // A positive offset puts the next collection in the future, a negative one in the past.
        GameManager.Player.NextFreeCoinsTime = Now.AddSeconds(secondsUntilNext);
        Assert.Equal(expected, Bank.GetCoinAmmount(GameManager.Player, Now));
    }

    [Fact]
    public void A_new_profile_offers_the_full_free_coins_and_no_profile_offers_none()
    {
        var bank = new Bank();
        bank.Start();
        Assert.Equal(5000, bank.freeCoinsAmount);
        Assert.True(bank.CanCollectFreeCoins);
        Assert.Equal("Collect", bank.FreeCoinsCaption);
        Assert.Equal(0, Bank.GetCoinAmmount(null, Now));
    }

    [Fact]
    public void Collecting_pays_saves_and_starts_the_timer_which_counts_down_and_grows_back()
    {
        var bank = new Bank();
        bank.Start();
        Assert.Equal(5000, bank.CollectFreeCoins());
        // Reading the file instead of the player in memory proves that collecting also saved:
        // 10100 + 5000.
        Assert.Equal(15100, _fixture.Files.ReadPlayer()!.Score);

        _fixture.Clock.Jump(TimeSpan.FromSeconds(1));
        bank.Refresh();
        Assert.False(bank.CanCollectFreeCoins);
        Assert.Equal("19:59", bank.FreeCoinsCaption);
        // One second of the wait is worth less than a whole coin (1000 / 1200), so the amount is
        // still 0.
        Assert.Equal(0, bank.freeCoinsAmount);

        // Now 20:01 after collecting, one second past the deadline and too early for the first
        // extra coin.
        _fixture.Clock.Jump(TimeSpan.FromMinutes(20));
        bank.Refresh();
        Assert.True(bank.CanCollectFreeCoins);
        Assert.Equal("Collect", bank.FreeCoinsCaption);
        Assert.Equal(1000, bank.freeCoinsAmount);
    }

    /// <summary>
    /// A remote amount of 50 is not paid as it stands but becomes 1000, while 2500 is passed
    /// through.
    /// </summary>
    [Theory]
    [InlineData(50L, 1000)]
    [InlineData(2500L, 2500)]
    public void A_finished_video_pays_the_remote_amount_once(long remote, int expected)
    {
        _fixture.Remote.SetFetched(new Dictionary<string, object> { [RemoteSettingDefaults.RewardVideoAmount] = remote });
        _fixture.Remote.Activate();
        var bank = new Bank();
        bank.Start();
        bank.WatchRewardAd();
        bank.PlayRewardVideoCallback(ShowResult.Finished);
        Assert.True(bank.IsThankyouShown);

        Assert.Equal(expected, bank.HideThankyouPanel());
        // The first call hands out the pending reward and clears it, so the second returns 0.
        Assert.Equal(0, bank.HideThankyouPanel());
        Assert.Equal(10100 + expected, _fixture.Files.ReadPlayer()!.Score);
    }

    [Theory]
    [InlineData(ShowResult.Failed, "Ad failed")]
    [InlineData(ShowResult.Skipped, "Ad Skipped")]
    public void A_video_not_watched_to_the_end_pays_nothing_and_the_wait_still_runs(ShowResult result, string line)
    {
        using var log = new LogRecorder();
        var bank = new Bank();
        bank.Start();
        bank.WatchRewardAd();
        bank.PlayRewardVideoCallback(result);
        Assert.Equal(0, bank.HideThankyouPanel());
        Assert.Equal(10100, GameManager.Player.Score);
        Assert.True(log.Has(line));
        // The wait started although nothing was paid; the clock has not moved since, so it shows
        // the full five minutes.
        Assert.False(bank.CanWatchRewardVideo);
        Assert.Equal("05:00", bank.RewardVideoWaitCaption);
    }

    [Fact]
    public void The_loading_caption_cycles_through_three_steps()
    {
        var bank = new Bank();
        // Every call advances the caption by one step, and the fourth wraps round to the one
        // without dots.
        var captions = Enumerable.Range(0, 4).Select(_ => bank.LoadingText()).ToArray();
        Assert.Equal(new[] { "Loading", "Loading.", "Loading..", "Loading" }, captions);
    }
}
