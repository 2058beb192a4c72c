/*
 * Plays whole seasons with the game's own client and manager against the real service running in
 * memory. LiveGame joins the two and pumps the answers, and both sides read the same clock, so a
 * jump ends the season for both at once. A refresh that announces a season or shows results
 * returns null, and the next one returns the standings, so the order of refreshes matters in every
 * test. Dialogs are counted rather than shown, which is how the tests prove that each appears
 * once.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard.Live;

/// <summary>The game's leaderboard against the real service: joining, points, a new name, a season's end, and the service going away and back.</summary>
[Collection("GameManager")]
public class LiveServiceFlowTests
{
    [Fact]
    public void WonGamesRaiseThePointsAndANewNameReachesTheStandings()
    {
        using var g = new LiveGame();
        // The rival's 2 points let the player's rank change from 2 to 1 as the points go from 1 to
        // 4.
        g.RivalScores(2);

        Assert.Null(g.Refresh());
        Assert.Equal(1, g.Dialogs.Starts);
        var joined = g.Refresh();
        Assert.NotNull(joined);
        // Joining alone puts no line in the standings; the first submitted points do.
        Assert.Null(joined.Find(LiveGame.Me));

        g.Play(3, completed: true, streak: false, time: false);
        Assert.Equal((1, 2), Line(g.Refresh()));
        // Completion, streak and time earn a point each, so this game adds 3 to the 1 already
        // held.
        g.Play(4, completed: true, streak: true, time: true);
        Assert.Equal((4, 1), Line(g.Refresh()));
        // Playing the same level again with the same result adds nothing, so the total stays at 4.
        g.Play(4, completed: true, streak: true, time: true);
        Assert.Equal((4, 1), Line(g.Refresh()));

        var rename = new NameChangeConfirmation(g.Manager.UpdateLeaderBoard);
        rename.Offer("Nova");
        // Read before Confirm, because the update it starts runs on by itself and can only be
        // followed by counting answers.
        var answered = g.Handler.Answered;
        Assert.Equal(NameChangeOutcome.Changed, rename.Confirm());
        // The season check, then the submission.
        g.PumpUntil(() => g.Handler.Answered >= answered + 2);
        var line = g.Refresh()!.Find(LiveGame.Me)!;
        Assert.Equal(("Nova", 4), (line.Name, line.Score));
        Assert.Equal(1, g.Dialogs.Starts);
        Assert.Empty(g.Dialogs.Results);
    }

    /// <summary>The day's deal's result goes through the game's own client to the real service and comes back in the day's standings.</summary>
    [Fact]
    public void ADaysResultReachesTheServiceOnceAndIsReadBackWithTheRivals()
    {
        using var g = new LiveGame();
        // The day comes from the game's clock, which the service follows too, so both agree on
        // which day it is.
        var today = DateOnly.FromDateTime(g.Game.Clock.UtcNow);
        var day = DailyRecord.DayText(today);
        var rival = new DailyResult { Day = day, Cleared = true, CardsLeft = 0, Seconds = 70.5, LongestStreak = 12 };
        var mine = new DailyResult { Day = day, Cleared = true, CardsLeft = 0, Seconds = 95.25, LongestStreak = 9 };

        Assert.Equal(DaySubmitOutcome.Taken, g.Run(g.Service.SubmitDay(LiveGame.Rival, "Rival", "User", rival)));
        Assert.Equal(DaySubmitOutcome.Taken, g.Run(g.Service.SubmitDay(LiveGame.Me, "Ana", "User", mine)));
        // A second result for the day counts as sent and changes nothing.
        Assert.Equal(DaySubmitOutcome.Taken, g.Run(g.Service.SubmitDay(LiveGame.Me, "Ana", "User", new DailyResult { Day = day, Cleared = true, Seconds = 10 })));

        var standings = g.Run(g.Service.GetDay(today, LiveGame.Me));
        Assert.NotNull(standings);
        Assert.Equal(2, standings!.Players);
        Assert.Equal(new[] { ("Rival", 1), ("Ana", 2) }, standings.Items!.Select(l => (l.Name!, l.Rank)));
        // The refused second result took 10 seconds and would have beaten the rival; 95.25 seconds
        // and rank 2 show that the first one stands.
        Assert.Equal((2, 95.25, 9), (standings.Player!.Rank, standings.Player.Seconds, standings.Player.LongestStreak));
    }

    /// <summary>The game right after the new season's announcement counts: the season stays current once announced.</summary>
    [Fact]
    public void TheFirstGameAfterTheSeasonIsAnnouncedEarnsItsPoints()
    {
        using var g = new LiveGame();
        g.RivalScores(2);

        Assert.Null(g.Refresh());
        Assert.Equal(1, g.Dialogs.Starts);
        // Played with no second refresh in between, so the points depend on the announced season
        // already being the current one.
        g.Play(12, completed: true, streak: false, time: false);

        Assert.Equal((1, 2), Line(g.Refresh()));
        // The point must also be kept in the game's own record for world 1, level 12, not only at
        // the service.
        Assert.Equal(1, ((LeaderboardLevelStats)g.Manager.ReadLeaderboardGameInfo(1, 12)).Points);
        Assert.Equal(1, g.Dialogs.Starts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EndedSeasonIsShownAndPaidOnceAndTheNextIsAnnouncedOnce(bool restartBeforeCollecting)
    {
        using var g = new LiveGame();
        g.Refresh();
        var first = g.Refresh()!;
        g.RivalScores(1);
        g.Play(3, completed: true, streak: true, time: true);
        Assert.Equal((3, 1), Line(g.Refresh()));
        var coins = g.Player.Score;
        var starts = g.Dialogs.Starts;

        // The epoch lies 2 hours before the start of the test and a season lasts a day, so the
        // clock lands 26 hours after the epoch, 2 hours into the next season.
        g.Game.Clock.Jump(LiveService.SeasonLength);
        Assert.Null(g.Refresh());
        var shown = Assert.Single(g.Dialogs.Results);
        // First place pays 5000 under the prize table given to the service.
        Assert.Equal((first.Id, 1, 5000), (shown.SeasonId, shown.Rank, shown.Prize));
        Assert.Equal(coins + 5000, g.Player.Score);
        // A game started again before the prize was collected shows and pays nothing twice.
        if (restartBeforeCollecting) g.StartManager();
        else g.Manager.CollectSeasonResults();

        Assert.Null(g.Refresh());
        Assert.Equal(starts + 1, g.Dialogs.Starts);
        var next = g.Refresh()!;
        Assert.NotEqual(first.Id, next.Id);
        Assert.Null(next.Find(LiveGame.Me));
        // A fresh manager knows only what was saved, so the unchanged counts show that the
        // announcement and the payment were both recorded.
        g.StartManager();
        g.Refresh();
        Assert.Equal((starts + 1, 1, coins + 5000), (g.Dialogs.Starts, g.Dialogs.Results.Count, g.Player.Score));

        g.Play(5, completed: true, streak: false, time: false);
        // The 3 points of the old season are gone: one plain win gives 1, not 4.
        Assert.Equal((1, 1), Line(g.Refresh()));
    }

    [Fact]
    public void StoppedServiceLeavesTheCachedSeasonAndARestartResumesSubmissions()
    {
        using var g = new LiveGame();
        g.Refresh();
        var season = g.Refresh()!;
        g.Play(3, completed: true, streak: false, time: false);
        Assert.Equal((1, 1), Line(g.Refresh()));

        g.StopService();
        // This game earns 3 points that cannot be delivered, and playing it must not throw.
        g.Play(4, completed: true, streak: true, time: true);
        Assert.Null(g.Refresh());
        // The refresh returned null, yet the manager keeps the last season with the old line of 1
        // point.
        Assert.Equal((season.Id, (1, 1)), (g.Manager.LeaderboardSeason?.Id, Line(g.Manager.LeaderboardSeason)));
        g.StartManager();
        g.Refresh();
        Assert.Equal(season.Id, g.Manager.LeaderboardSeason?.Id);

        g.StartService();
        // The restarted service reads its standings from the same data folder and still has 1
        // point, as the game played meanwhile never reached it.
        Assert.Equal((1, 1), (g.ServedLine()!.Score, g.ServedLine()!.Rank));
        g.Refresh();
        g.Play(5, completed: true, streak: false, time: false);
        // The next submission brings the missed points along: 1 before the stop, 3 during it and 1
        // now make 5.
        Assert.Equal((5, 1), Line(g.Refresh()));
        Assert.Empty(g.Dialogs.Results);
    }

    /// <summary>
    /// Fails the test when the season or the player's line is missing, so callers can compare score
    /// and rank directly.
    /// </summary>
    private static (int Score, int Rank) Line(LeaderboardSeason? season)
    {
        var line = season?.Find(LiveGame.Me);
        Assert.NotNull(line);
        return (line.Score, line.Rank);
    }
}
