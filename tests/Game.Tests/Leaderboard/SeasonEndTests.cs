/*
 * Runs LeaderboardManager against seasons that have ended, are still open or get no answer, with
 * SeasonFixture supplying the player, the dialogs and the service. A test prepares the cached copy
 * through Kit.Service, the service's answer through Served, or both, then drives a manager call to
 * its end with Run. Results are read from the dialogs, the player in memory and the saved player,
 * because a payout has to show in all three. The profile's LastLeaderboardSeasonPaidOut and
 * CurrentLeaderboardSeasonId record what has been paid and announced, so the tests set or check
 * them around repeated calls.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The end of a season: the dialog's place and prize, paid once and only once it has opened; the next season announced once.</summary>
[Collection("GameManager")]
public class SeasonEndTests
{
    /// <summary>
    /// Time from now to the season's end; the negative value puts the end an hour in the past.
    /// </summary>
    private static readonly TimeSpan Ended = TimeSpan.FromHours(-1);

    /// <summary>
    /// A listed prize is cut by the season's length, then held between 0 and BestPrize. One day
    /// cuts nothing, two days cut 500 (2000 to 1500) and seven cut 1500 (2000 to 500), so 1200 over
    /// seven days would be -300 and pays 0. The huge prizes stay above the best even after the cut.
    /// The place also worsens with length but is not one fixed number, so a row gives a range:
    /// place 7 becomes 12 to 16 after two days.
    /// </summary>
    [Theory]
    [InlineData(1.0, 7, 2000, 7, 7, 2000)]
    [InlineData(2.0, 7, 2000, 12, 16, 1500)]
    [InlineData(7.0, 7, 2000, 27, 55, 500)]
    [InlineData(7.0, 3, 1200, 23, 51, 0)]
    [InlineData(2.0, 1, 100, 6, 10, 0)]
    [InlineData(1.0, 1, int.MaxValue, 1, 1, LeaderboardManager.BestPrize)]
    [InlineData(7.0, 1, int.MaxValue, 21, 49, LeaderboardManager.BestPrize)]
    [InlineData(1.0, 1, LeaderboardManager.BestPrize + 1, 1, 1, LeaderboardManager.BestPrize)]
    public void EndedSeasonPaysItsAdjustedPrizeNeverBelowZeroNorAboveTheBest(double days, int rank, int prize, int lowestRank, int highestRank, int paid)
    {
        using var f = new SeasonFixture(coins: 700);
        var season = f.Season("s1", days, Ended, SeasonFixture.Line("other", 1, 9000), SeasonFixture.Line(SeasonFixture.Me, rank, prize));
        f.Kit.Service.Save(season);
        f.Served = season;

        Assert.True(f.Run(f.Manager.CheckIfSeasonIsOver()));

        var shown = Assert.Single(f.Dialogs.Results);
        Assert.InRange(shown.Rank, lowestRank, highestRank);
        Assert.Equal(paid, shown.Prize);
        Assert.Equal(700 + paid, f.Player.Score);
        // The paid season's id and the new coins must both be in the saved profile; coins saved
        // without the id would leave the season open to a second payout after a restart.
        var saved = f.SavedPlayer();
        Assert.Equal(("s1", 700 + paid), (saved.LastLeaderboardSeasonPaidOut, saved.Score));
    }

    /// <summary>
    /// Both lines share place 1 and a prize of 10000 at a score of 0. The one-day season cuts
    /// nothing, so the prize of 0 can only come from the player's missing points.
    /// </summary>
    [Fact]
    public void PlayerWithNoPointsIsPaidNothingWhateverPlaceTheStandingsGive()
    {
        using var f = new SeasonFixture(coins: 700);
        // Everyone at 0 points is served first with the first prize.
        var season = f.Season("s1", 1, Ended, SeasonFixture.Line("other", 1, 10000, score: 0), SeasonFixture.Line(SeasonFixture.Me, 1, 10000, score: 0));
        f.Kit.Service.Save(season);
        f.Served = season;

        f.Run(f.Manager.CheckIfSeasonIsOver());

        Assert.Equal(0, Assert.Single(f.Dialogs.Results).Prize);
        Assert.Equal(700, f.Player.Score);
    }

    /// <summary>
    /// The 1000 coins are the final amount: a seven-day season takes 1500 off a listed prize, which
    /// would leave nothing here.
    /// </summary>
    [Fact]
    public void PlayerMissingFromTheFinalStandingsIsFiftiethWithAThousandCoins()
    {
        using var f = new SeasonFixture(coins: 0);
        var season = f.Season("s1", 7, Ended, SeasonFixture.Line("other", 1, 9000));
        f.Kit.Service.Save(season);
        f.Served = season;

        f.Run(f.Manager.CheckIfSeasonIsOver());

        var shown = Assert.Single(f.Dialogs.Results);
        Assert.Equal((50, 1000, "50<sup>th</sup>"), (shown.Rank, shown.Prize, shown.RankCaption));
        Assert.Equal(1000, f.Player.Score);
    }

    /// <summary>
    /// Payment depends on the dialog opening, so a refusal must leave both the coins and the paid
    /// season's id untouched for the next attempt.
    /// </summary>
    [Fact]
    public void RefusedOpeningPaysNothingAndTheNextRefreshOpensAndPaysOnce()
    {
        using var f = new SeasonFixture(coins: 100);
        var season = f.Season("s1", 1, Ended, SeasonFixture.Line(SeasonFixture.Me, 4, 800));
        f.Kit.Service.Save(season);
        f.Served = season;
        f.Dialogs.Refuse = true;

        // True reports that the season is over, even though the dialog was refused.
        Assert.True(f.Run(f.Manager.CheckIfSeasonIsOver()));
        Assert.Equal((100, null), (f.Player.Score, f.Player.LastLeaderboardSeasonPaidOut));
        Assert.Null(f.SavedPlayer().LastLeaderboardSeasonPaidOut);

        f.Dialogs.Refuse = false;
        Assert.True(f.Run(f.Manager.CheckIfSeasonIsOver()));
        // The service still serves the ended s1, yet a season already paid is no longer reported
        // as over.
        Assert.False(f.Run(f.Manager.CheckIfSeasonIsOver()));
        // A further collection must add nothing: 100 + 800 stays 900.
        f.Manager.CollectSeasonResults();

        Assert.Single(f.Dialogs.Results);
        Assert.Equal(900, f.Player.Score);
        Assert.Equal(("s1", 900), (f.SavedPlayer().LastLeaderboardSeasonPaidOut, f.SavedPlayer().Score));
        Assert.False(File.Exists(f.Kit.Service.SeasonCachePath));
    }

    /// <summary>
    /// Served is left unset, so the cached copy is the only source of the standings and the prize.
    /// </summary>
    [Fact]
    public void SeasonThatEndedOfflineIsPaidFromTheCache()
    {
        using var f = new SeasonFixture(coins: 0);
        f.Kit.Service.Save(f.Season("s1", 1, Ended, SeasonFixture.Line(SeasonFixture.Me, 2, 600)));

        Assert.True(f.Run(f.Manager.CheckIfSeasonIsOver()));

        Assert.Equal(600, Assert.Single(f.Dialogs.Results).Prize);
        Assert.Equal(600, f.Player.Score);
    }

    /// <summary>
    /// The service has already moved on to s2, which still has 20 hours to run, so s1's standings
    /// exist only in the cache and must be paid from there.
    /// </summary>
    [Fact]
    public void OldSeasonCachedWhenANewOneIsServedIsPaidFromItsLastStandings()
    {
        using var f = new SeasonFixture(coins: 0);
        f.Kit.Service.Save(f.Season("s1", 1, Ended, SeasonFixture.Line(SeasonFixture.Me, 2, 600)));
        f.Served = f.Season("s2", 1, TimeSpan.FromHours(20));

        Assert.True(f.Run(f.Manager.CheckIfSeasonIsOver()));

        Assert.Equal("s1", Assert.Single(f.Dialogs.Results).SeasonId);
        Assert.Equal(600, f.Player.Score);
    }

    [Fact]
    public void NewSeasonIsAnnouncedOnceThenServed()
    {
        using var f = new SeasonFixture();
        // With s1 marked as paid, its ended copy in the cache must not open a results dialog.
        f.Player.LastLeaderboardSeasonPaidOut = "s1";
        f.Player.CurrentLeaderboardSeasonId = "s1";
        f.Kit.Service.Save(f.Season("s1", 1, Ended));
        // Gives the cache a game info file, so that its removal at the change of season can be
        // seen.
        f.Kit.Service.SaveGameInfo(new LeaderboardGameInfo { Worlds = new() { new() { WorldNumber = 1 } } });
        f.Served = f.Season("s2", 7, TimeSpan.FromDays(7));

        // The call that announces a season returns null; the season itself comes with the next
        // call.
        Assert.Null(f.Run(f.Manager.GetLeaderboard()));
        Assert.Equal(1, f.Dialogs.Starts);
        Assert.Equal("s2", f.SavedPlayer().CurrentLeaderboardSeasonId);
        Assert.False(File.Exists(f.Kit.Service.GameInfoCachePath));

        Assert.Equal("s2", f.Run(f.Manager.GetLeaderboard())?.Id);
        Assert.Equal("s2", f.Run(f.Manager.GetLeaderboard())?.Id);
        Assert.Equal(1, f.Dialogs.Starts);
        Assert.Empty(f.Dialogs.Results);
    }

    /// <summary>
    /// A refused announcement leaves CurrentLeaderboardSeasonId null, which keeps s2 new for the
    /// next refresh. Starts ends at 1 after two attempts, so the refused one is not counted.
    /// </summary>
    [Fact]
    public void RefusedAnnouncementIsMadeAtTheNextRefresh()
    {
        using var f = new SeasonFixture();
        f.Served = f.Season("s2", 7, TimeSpan.FromDays(7));
        f.Dialogs.Refuse = true;

        Assert.Null(f.Run(f.Manager.GetLeaderboard()));
        Assert.Null(f.Player.CurrentLeaderboardSeasonId);

        f.Dialogs.Refuse = false;
        Assert.Null(f.Run(f.Manager.GetLeaderboard()));
        Assert.Equal("s2", f.Run(f.Manager.GetLeaderboard())?.Id);
        Assert.Equal(1, f.Dialogs.Starts);
    }

    [Fact]
    public async Task ChecksWithoutAnAnswerCompleteTheirCallersWithTheNeutralResult()
    {
        using var f = new SeasonFixture();
        var cached = f.Season("s1", 7, TimeSpan.FromDays(2));
        f.Join(cached);
        // Gives the submission something to send, so an empty Submitted is due to the missing
        // answer and not to a lack of results.
        f.Manager.UpdateStats(1, 1, true, true, true, false);
        f.Served = null;

        // All three calls are started before the queue is drained, so they are pending together
        // and each must complete without an answer.
        var check = f.Manager.CheckIfSeasonIsOver();
        var submit = f.Manager.Submit("Ana", "User");
        var refresh = f.Manager.GetLeaderboard();
        f.Run(Task.WhenAll(check, submit, refresh));

        Assert.False(await check);
        Assert.Null(await refresh);
        Assert.Empty(f.Submitted);
        // Losing the service does not discard the season already held.
        Assert.Equal("s1", f.Manager.LeaderboardSeason?.Id);
    }

    [Fact]
    public void SubmissionsResumeWhenTheServiceAnswersAgain()
    {
        using var f = new SeasonFixture();
        var season = f.Season("s1", 7, TimeSpan.FromDays(2));
        f.Join(season);
        f.Manager.UpdateStats(1, 1, true, false, false, false);
        f.Served = null;
        f.Run(f.Manager.Submit("Ana", "User"));
        f.Served = season;
        // Repeats the first result with one more flag set. The one submission must carry the
        // current total of 2, neither the 1 that failed to go out nor 1 + 2.
        f.Manager.UpdateStats(1, 1, true, true, false, false);

        f.Run(f.Manager.Submit("Ana", "User"));

        Assert.Equal(2, Assert.Single(f.Submitted).Score);
    }
}
