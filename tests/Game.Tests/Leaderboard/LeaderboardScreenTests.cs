/*
 * Opens the leaderboard through the real menu and checks what the player sees: lines, captions,
 * notices, the boost offer, the end-of-season dialog and the menu button. A test sets what the
 * fake service serves, opens the standings, runs frames until the refresh shows an outcome, and
 * then reads the built controls. The refresh finishes some frames after the press, so assertions
 * made without that wait would see the loading state. Player and leaderboard are static on
 * GameManager, hence the shared collection.
 */
using Ferrok.Game.Tests.ScreenFit;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The leaderboard's screens through the real menu, over a fake service.</summary>
[Collection("GameManager")]
public sealed class LeaderboardScreenTests : IDisposable
{
    private const string Season = "season-7";
    /// <summary>
    /// The test framework builds a new instance for each case, so no case sees another's player,
    /// cache or clock. The joined season has the same id as the seasons served below.
    /// </summary>
    private readonly LeaderboardMenuFixture _f = new(joinedSeason: Season);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The panel's view is read only after the button press, and it is returned while the refresh
    /// may still be running; callers wait for the outcome themselves.
    /// </summary>
    private LeaderboardScrollView OpenStandings()
    {
        _f.Menu.Menu.InitMenu();
        _f.Settle(0.2);
        _f.Menu.Press(_f.Menu.Menu.LeaderboardButton);
        var view = _f.Menu.Menu.LeaderboardPanel!.Built;
        Assert.NotNull(view);
        Assert.True(view!.IsShowing);
        return view!;
    }

    /// <summary>
    /// Each line takes id, name, rank, prize and points. The ranks jump from 2 to 14 so that a test
    /// can tell the served rank from the position in the list.
    /// </summary>
    private LeaderboardSeason Standings(TimeSpan endsIn) => _f.Season(Season, endsIn,
        LeaderboardMenuFixture.Line("aaaa", "<b>Zed</b>", 1, 5000, 40),
        LeaderboardMenuFixture.Line(LeaderboardMenuFixture.Me, "Ana", 2, 3000, 31),
        LeaderboardMenuFixture.Line("cccc", "Bo", 14, 1200, 7));

    [Fact]
    public void TheStandingsShowEveryLineWithThePlayersOwnLineHighlighted()
    {
        _f.Served = Standings(TimeSpan.FromHours(30));

        var view = OpenStandings();
        _f.RunUntil(() => view.Lines.Count == 3, "the lines");

        // The served name is <b>Zed</b>, so the view must drop the markup.
        Assert.Equal(new[] { "Zed", "Ana", "Bo" }, view.Lines.Select(l => l.NameText!.Text));
        // Ranks 1 and 2 carry no text, while rank 14 is written out.
        Assert.Equal(new[] { "", "", "14" }, view.Lines.Select(l => l.RankText!.Text));
        Assert.Equal(new[] { "5,000", "3,000", "1,200" }, view.Lines.Select(l => l.PrizeText!.Text));
        Assert.Equal(new[] { false, true, false }, view.Lines.Select(l => l.IsPlayer));
        Assert.Equal(new[] { "Panel_Dark", "Panel", "Panel_Dark" }, view.Lines.Select(l => l.Background!.Picture));
        // The scroll content must be exactly as tall as its three lines plus the margin, or the
        // list would scroll too far or too short.
        Assert.Equal(3 * LeaderboardScrollView.LineHeight + LeaderboardScrollView.ContentMargin, view.ScrollContent!.Size.Y);
        // 30 hours are 1 day and 6 hours; a few frames have passed, so the countdown already reads
        // 5:59 and some seconds.
        Assert.StartsWith("1d:5:59:", view.TimeText!.Text);
        Assert.False(view.IsOffline);
        Assert.False(view.LoadingImage!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithTheServiceDownTheViewShowsTheCacheOrAQuietOfflineState(bool cached, bool offline)
    {
        // Saved before the view opens, so the cache is the only source of lines; Served stays
        // unset in both cases.
        if (cached) _f.Kit.Service.Save(Standings(TimeSpan.FromHours(5)));

        var view = OpenStandings();
        _f.RunUntil(() => view.IsOffline || view.Lines.Count > 0, "an outcome of the refresh");
        // The outcome has to hold for another half second, not just in the frame where it first
        // appeared.
        _f.Settle(0.5);

        Assert.Equal(offline, view.IsOffline);
        Assert.Equal(cached ? 3 : 0, view.Lines.Count);
        // Offline reads unlike the standings: its own box says so, and no column headings stand over an empty list.
        Assert.Equal(offline, view.OfflineNotice!.ActiveSelf);
        Assert.Equal(!offline, view.ColumnHeadings!.ActiveSelf);
        if (offline) Assert.Equal(LeaderboardScrollView.OfflineDetail, view.OfflineNotice.Find("Text")!.Text);
        Assert.Equal(cached, view.PlayerLine != null);
    }

    [Fact]
    public void Players_with_no_points_have_no_place_among_the_winners_and_no_prize()
    {
        // Ana and Bo are served with a rank and a prize of 10,000 but 0 points, so it is the
        // points that must decide what the view shows.
        _f.Served = _f.Season(Season, TimeSpan.FromHours(30),
            LeaderboardMenuFixture.Line("aaaa", "Zed", 1, 10_000, 12),
            LeaderboardMenuFixture.Line(LeaderboardMenuFixture.Me, "Ana", 2, 10_000, 0),
            LeaderboardMenuFixture.Line("cccc", "Bo", 2, 10_000, 0));

        var view = OpenStandings();
        _f.RunUntil(() => view.Lines.Count == 3, "the lines");

        Assert.Equal(new[] { "", "–", "–" }, view.Lines.Select(l => l.RankText!.Text));
        Assert.Equal(new[] { true, false, false }, view.Lines.Select(l => l.RankImage!.ActiveSelf));
        Assert.Equal(new[] { "10,000", "", "" }, view.Lines.Select(l => l.PrizeText!.Text));
        Assert.Equal(new[] { true, false, false }, view.Lines.Select(l => l.PrizeCoin!.ActiveSelf));
    }

    /// <summary>
    /// The player is placed first, in the middle and near the end of ten lines, so the opening
    /// scroll position differs between the cases.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void The_standings_open_on_whole_lines_with_the_players_line_in_view(int playerAt)
    {
        var lines = Enumerable.Range(0, 10).Select(i => LeaderboardMenuFixture.Line(
            i == playerAt ? LeaderboardMenuFixture.Me : "p" + i, "P" + i, i + 1, 1000, 100 - i)).ToArray();
        _f.Served = _f.Season(Season, TimeSpan.FromHours(30), lines);

        var view = OpenStandings();
        _f.RunUntil(() => view.Lines.Count == 10, "the lines");
        // Positions are measured only after the list has had time to come to rest.
        _f.Settle(1.5);

        var scene = _f.Menu.Host.Scene;
        var list = ScreenRects.Of(scene, view.Scroll!.Object);
        // Y grows upwards here, so a line is cut when its bottom lies below the list's top edge
        // and its top above it. With the edge at 100, a line from 80 to 120 is cut and one from 60
        // to 100 is not. The half unit absorbs rounding.
        var cut = view.Lines.Select(l => (l.NameText!.Text, Rect: ScreenRects.Of(scene, l.Object)))
            .Where(l => l.Rect.Bottom < list.Top - 0.5f && l.Rect.Top > list.Top + 0.5f).ToList();
        Assert.Empty(cut);
        Assert.True(ScreenRects.Of(scene, view.PlayerLine!.Object).Inside(list), "the player's line is out of view");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(90, true)]
    public void TheBoostOfferSellsTheBoostOrShowsTheRunningOnesTimeLeft(int boostMinutesLeft, bool on)
    {
        // With 0 minutes the boost ends at this very moment and counts as over, which is the
        // boundary case.
        _f.Player.LBDoubleBoostEndTime = GameManager.LocalNow + TimeSpan.FromMinutes(boostMinutesLeft);
        _f.Served = Standings(TimeSpan.FromHours(30));

        var view = OpenStandings();
        _f.RunUntil(() => view.Lines.Count == 3, "the lines");
        var boost = view.BoostPanelBackgroundImage!.GetComponent<LeaderboardBoostPanel>()!;

        Assert.True(boost.Object.ActiveSelf);
        Assert.Equal(!on, boost.BtnBuyBoost!.Object.ActiveSelf);
        Assert.Equal(on, boost.BoostExpiresInfo!.ActiveSelf);
        // 90 minutes read as 1:30:00, or as 1:29:50 to 1:29:59 once a few frames have passed.
        if (on) Assert.Matches(@"^Double points: 1:(30:00|29:5\d)$", boost.BoostExpiresInfo.Text);
        else Assert.False(string.IsNullOrEmpty(boost.BoostCostTxt!.Text));
    }

    [Fact]
    public void ASeasonWithoutScoresSaysSoInsteadOfStayingBlank()
    {
        _f.Served = _f.Season(Season, TimeSpan.FromHours(30));

        var view = OpenStandings();
        // The line count is 0 before and after this refresh, so the changed caption is the only
        // sign that it has finished.
        _f.RunUntil(() => view.LoadingImage!.Text != LeaderboardScrollView.LoadingCaption, "the refresh's outcome");

        Assert.Equal(LeaderboardScrollView.EmptyCaption, view.LoadingImage!.Text);
        Assert.True(view.LoadingImage.ActiveSelf);
        Assert.False(view.IsOffline);
        Assert.Empty(view.Lines);
    }

    [Fact]
    public void AnEndedSeasonShowsItsNoticeAndNoLines()
    {
        // Lines are shown first, so that the later check proves the notice clears them from a view
        // that is reused.
        _f.Served = Standings(TimeSpan.FromHours(2));
        var view = OpenStandings();
        _f.RunUntil(() => view.Lines.Count == 3, "the lines");
        view.Close();
        _f.Settle(1);
        _f.Menu.Host.Clock.Jump(TimeSpan.FromHours(3));
        var ended = _f.Season(Season, TimeSpan.FromHours(-1));
        // Taken after the clock's jump of 3 hours, so the next start lies 90 minutes ahead of the
        // new time.
        ended.NextSeasonStartDate = _f.UtcNow + TimeSpan.FromMinutes(90);
        _f.Served = ended;
        // Marks the season as paid already, so this test is about the notice and not about results
        // or a prize.
        _f.Player.LastLeaderboardSeasonPaidOut = Season;

        _f.Menu.Press(_f.Menu.Menu.LeaderboardButton);
        _f.RunUntil(() => view.NotifcationText!.ActiveSelf, "the notice");

        Assert.Empty(view.Lines);
        Assert.False(view.BoostPanelBackgroundImage!.ActiveSelf);
        // A few frames pass while the answer comes.
        Assert.Matches(@"^Leaderboard starts in 1:(30:00|29:5\d)$", view.NotifcationText!.Text);
    }

    [Fact]
    public void ASeasonThatEndedShowsItsResultsOnceAndPaysOnce()
    {
        _f.Served = Standings(TimeSpan.FromMinutes(-5));
        var coins = _f.Player.Score;

        _f.Menu.Menu.InitMenu();
        var results = _f.Menu.Menu.LeaderboardDialogs!.Results;
        _f.RunUntil(() => results.Built is { IsShowing: true }, "the end-of-season dialog");
        _f.Settle(0.5);
        // The prize for rank 2 is credited as soon as the dialog shows, before the player presses
        // Collect.
        Assert.Equal(coins + 3000, _f.Player.Score);
        Assert.Equal("2nd", results.Built!.RankText!.Text);

        _f.Menu.Press(results.Built.Object.Find("Panel")!.Find("CollectButton"));
        _f.Settle(1.5);
        Assert.False(results.Built.IsShowing);
        // The ended season is still being served, so each further menu refresh is a chance to pay
        // or show it again.
        for (var refresh = 0; refresh < 2; refresh++)
        {
            _f.Menu.Menu.InitMenu();
            _f.Settle(0.5);
        }

        Assert.False(results.Built.IsShowing);
        Assert.Equal(coins + 3000, _f.Player.Score);
        Assert.Equal(Season, _f.Player.LastLeaderboardSeasonPaidOut);
    }

    /// <summary>
    /// 30 hours are shown as whole days, "1 d"; at 30 seconds the caption is empty and its pill
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(30 * 3600, "1 d", true)]
    [InlineData(30, "", false)]
    public void TheMenuButtonShowsTheTimeLeftAndTheRankArrow(int secondsLeft, string caption, bool pill)
    {
        _f.Served = Standings(TimeSpan.FromSeconds(secondsLeft));
        // The previous rank 5 against the served rank 2 is a climb, hence the upward arrow. It is
        // saved before the manager is created, so the manager can find it.
        _f.Kit.Service.SaveGameInfo(new LeaderboardGameInfo { PlayerPreviousRank = 5 });
        var manager = new LeaderboardManager(_f.Kit.Service);
        // Set before InitMenu, so the menu's refresh goes to the manager whose season is awaited
        // below.
        GameManager.Leaderboard = manager;

        _f.Menu.Menu.InitMenu();
        var button = _f.Menu.Menu.LeaderboardButton!.GetComponent<LeaderboardBtn>()!;
        _f.RunUntil(() => manager.LeaderboardSeason != null, "the season");
        _f.Settle(0.1);

        Assert.Equal(caption, button.TimeRemaingTxt!.Text);
        Assert.Equal(pill, button.TimeRemaining!.ActiveSelf);
        Assert.Equal(RankArrow.Up, button.Arrow);
        Assert.True(button.ProgressArrow!.ActiveSelf);
    }
}
