/*
 * Runs the daily screen in the headless game while a RecordingHandler answers its HTTP requests,
 * so a test can switch the service from failing to answering midway. WithService installs the
 * handler while the game is built, Serve and Standings make the replies, and WaitFor steps the
 * game until an answer has reached the screen or the player's record. Replies arrive through
 * tasks, so running simulated time alone does not guarantee that they have been handled. The last
 * test needs no game and checks the table's text directly.
 */
using System.Diagnostics;
using System.Net;
using Ferrok.Engine;
using Ferrok.Game.Tests.Leaderboard;
using Ferrok.Game.Tests.Menus;
using Ferrok.Game.Tests.Support;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Daily;

/// <summary>
/// The daily screen over a fake service: "Offline" while it does not answer and the day's result waiting,
/// then the result sent and both days' tables shown once it answers; the player's month and streak.
/// </summary>
[Collection("GameManager")]
public sealed class DailyScreenTests
{
    /// <summary>
    /// Serves both as the profile's UserId and as the id in the service's reply, so the reply's
    /// player line belongs to this player.
    /// </summary>
    private const string Me = "3f2b8c1e-4d5a-4b6c-9e7f-0a1b2c3d4e5f";

    /// <summary>
    /// The handler factory is static, so it is replaced just while the fixture is built and put
    /// back in the finally block even if building fails. The profile callback runs after the
    /// defaults and can override them.
    /// </summary>
    private static MenuFixture WithService(RecordingHandler handler, Action<PlayerInfo>? profile = null)
    {
        var before = LeaderboardSetup.Handler;
        LeaderboardSetup.Handler = () => handler;
        try
        {
            return new MenuFixture(profile: p =>
            {
                p.CompletedLevel = 3;
                p.CurrentLevel = 4;
                p.UserId = Me;
                p.DisplayName = "Ana";
                p.SeenTutorials = (Tutorials)0x1FFFF;
                profile?.Invoke(p);
            }).ToMenu();
        }
        finally
        {
            LeaderboardSetup.Handler = before;
        }
    }

    /// <summary>
    /// Three dollar signs make triple braces the placeholders, so the JSON's own single and double
    /// braces stay literal. The player is ranked 40 and stands outside the items, which makes the
    /// table add a separate line for them.
    /// </summary>
    private static string Standings(string day) => $$$"""
        {"day":"{{{day}}}","players":1234,
         "items":[{"userId":"o1","name":"Bo","cleared":true,"cardsLeft":0,"seconds":84.4,"longestStreak":9,"rank":1},
                  {"userId":"o2","name":"Cy","cleared":false,"cardsLeft":12,"seconds":130,"longestStreak":4,"rank":2}],
         "player":{"userId":"{{{Me}}}","name":"Ana","cleared":false,"cardsLeft":20,"seconds":300,"longestStreak":2,"rank":40}}
        """;

    /// <summary>
    /// A path such as /api/DayResult/2026-06-01/id splits into an empty part, api, DayResult and
    /// the day, hence index 3. The reply repeats the day asked for, because standings for another
    /// day are refused.
    /// </summary>
    private static HttpResponseMessage Serve(HttpRequestMessage request)
    {
        var path = request.RequestUri!.AbsolutePath;
        if (request.Method == HttpMethod.Post) return RecordingHandler.Text(HttpStatusCode.OK, """{"day":"x","rank":40}""");
        var day = path.Split('/')[3];
        return RecordingHandler.Text(HttpStatusCode.OK, Standings(day));
    }

    /// <summary>
    /// The limit is 20 seconds of real time, while the game advances one step per round. The short
    /// sleep gives pending replies time to complete, and the step lets the game act on them.
    /// </summary>
    private static void WaitFor(MenuFixture game, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), what + " never happened");
            Thread.Sleep(10);
            game.Host.Step();
        }
    }

    /// <summary>
    /// The view stays up after the game, so it is closed and opened anew to make the screen ask the
    /// service again.
    /// </summary>
    private static DailyDealView Reopen(MenuFixture game)
    {
        game.Menu.DailyDealPanel!.Built?.Close();
        game.Host.RunFor(1);
        game.Menu.ShowDailyDeal();
        game.Host.RunFor(1);
        return game.Menu.DailyDealPanel!.Built!;
    }

    [Fact]
    public void Offline_the_screen_says_so_and_the_result_waits_then_goes_and_both_tables_show_when_the_service_answers()
    {
        // The failure comes as a faulted task, the way HttpClient reports a connection that cannot
        // be made.
        var handler = new RecordingHandler { Answer = (_, _) => Task.FromException<HttpResponseMessage>(new HttpRequestException("down")) };
        using var game = WithService(handler);
        game.Press(game.Menu.DailyDealButton);
        game.Host.RunFor(1);
        game.Press(game.Menu.DailyDealPanel!.Built!.PlayButton);
        game.Host.RunFor(4.5);
        game.FinishGame(won: false);
        game.Level.LoadMenu();
        game.Host.RunFor(2.5);

        var view = game.Menu.DailyDealPanel!.Built!;
        Assert.True(view.IsShowing);
        WaitFor(game, () => view.TodayLines[0].Text == "Offline", "the offline line");
        Assert.Equal("Offline", view.YesterdayLines[0].Text);
        var result = Assert.Single(game.Player.DailyResults);
        Assert.Equal(DailySendState.Waiting, result.Send);

        // Failed attempts are recorded by the handler too, so this count separates them from
        // requests made once the service answers.
        var offline = handler.Requests.Count;
        handler.Answer = (request, _) => Task.FromResult(Serve(request));
        view = Reopen(game);
        WaitFor(game, () => (view.YesterdayLines[0].Text ?? "").Contains("1,234"), "the tables");

        var post = Assert.Single(handler.Requests.Skip(offline), r => r.Method == HttpMethod.Post && r.Uri.AbsolutePath == "/api/DayResult");
        Assert.Contains($"\"day\":\"{result.Day}\"", post.Body);
        Assert.Contains($"\"cardsLeft\":{result.CardsLeft}", post.Body);
        Assert.Equal(DailySendState.Sent, result.Send);
        Assert.Contains(handler.Requests, r => r.Uri.AbsolutePath == $"/api/DayResult/{result.Day}/{Me}");
        // Seconds are cut to whole ones and shown as minutes: 84.4 gives 1:24, 130 gives 2:10 and
        // 300 gives 5:00. A cleared deal shows Cleared in place of the cards left.
        Assert.Equal(new[] { "1,234 players", "1  Bo  Cleared  1:24", "2  Cy  12 cards left  2:10", "40  Ana  20 cards left  5:00" }, view.TodayLines.Take(4).Select(l => l.Text));
    }

    [Fact]
    public void The_month_marks_the_days_played_and_cleared_and_the_streak_counts_days_in_a_row()
    {
        // The host's clock starts on Monday 1 June 2026 (UTC).
        using var game = WithService(new RecordingHandler(), p => p.DailyResults = new List<DailyResult>
        {
            new() { Day = "2026-05-30", Cleared = true, Send = DailySendState.Sent },
            new() { Day = "2026-05-31", Send = DailySendState.Sent },
            new() { Day = "2026-06-01", Cleared = true, Send = DailySendState.Sent },
        });
        game.Press(game.Menu.DailyDealButton);
        game.Host.RunFor(1);
        var view = game.Menu.DailyDealPanel!.Built!;

        Assert.Equal("June 2026", view.MonthTitle!.Text);
        // 30 May, 31 May and 1 June make three, so the streak crosses the month's edge although
        // the calendar shows June alone.
        Assert.Equal("Days in a row: 3", view.StreakText!.Text);
        Assert.Equal(DailyDealView.ClearedColor, view.DayCells[0].Color);
        Assert.Equal("1", view.DayCells[0].Find("Day")!.Text);
        // Cells 1 to 29 are 2 to 30 June, still unplayed; cells beyond the month's thirty days
        // must be hidden.
        Assert.All(view.DayCells.Skip(1).Take(29), c => Assert.Equal(DailyDealView.EmptyColor, c.Color));
        Assert.All(view.DayCells.Skip(30), c => Assert.False(c.ActiveSelf));
        // Today's result is already in the record, so the button offers a replay.
        Assert.Equal("Play again", view.PlayButton!.Find(UiFactory.CaptionName)!.Text);
    }

    [Fact]
    public void A_result_left_waiting_by_an_earlier_run_goes_when_the_next_run_starts()
    {
        var handler = new RecordingHandler { Answer = (request, _) => Task.FromResult(Serve(request)) };
        // The host's clock starts on 1 June 2026: yesterday's result still goes, an older one never.
        using var game = WithService(handler, p => p.DailyResults = new List<DailyResult>
        {
            new() { Day = "2026-05-30", Send = DailySendState.Waiting },
            new() { Day = "2026-05-31", Cleared = true, Seconds = 99.5, LongestStreak = 6, Send = DailySendState.Waiting },
        });

        // The daily screen is not opened here, so the sending must come from the start of the game
        // itself.
        WaitFor(game, () => game.Player.DailyResults[1].Send == DailySendState.Sent, "the waiting result's sending");

        var post = Assert.Single(handler.Requests, r => r.Method == HttpMethod.Post);
        // Matching one run of text also fixes the order of the members and the decimal point in
        // 99.5.
        Assert.Contains("\"day\":\"2026-05-31\",\"cleared\":true,\"cardsLeft\":0,\"seconds\":99.5,\"longestStreak\":6", post.Body);
        Assert.Equal(DailySendState.Dropped, game.Player.DailyResults[0].Send);
    }

    [Fact]
    public void Amounts_are_written_in_the_players_culture()
    {
        // German groups thousands with a point, so 1234 must read 1.234; a table written with a
        // fixed culture would fail here.
        using var culture = new CultureScope("de-DE");
        var standings = new DayStandings { Day = "2027-01-04", Players = 1234, Items = new() { new DayLine { Name = "Bo", Rank = 1, CardsLeft = 1500, Seconds = 61 } } };

        var lines = DailyScreen.Table(standings, Me);

        Assert.Equal("1.234 players", lines[0]);
        Assert.Equal("1  Bo  1.500 cards left  1:01", lines[1]);
    }
}
