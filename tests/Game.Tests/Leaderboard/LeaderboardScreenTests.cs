/*
 * Opens the leaderboard from the real menu and checks what the player would see: lines, captions,
 * notices, the boost offer, the season's payout and the menu button. Each test sets the served
 * season or the cache first, then opens the view and waits for an outcome, since answers arrive
 * some frames later. The player has already joined the season under test, so its end concerns
 * them. Times are matched loosely where a few frames pass before the check.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The leaderboard's screens through the real menu, over a fake service.</summary>
[Collection("GameManager")]
public sealed class LeaderboardScreenTests : IDisposable
{
    private const string Season = "season-7";
    private readonly LeaderboardMenuFixture _f = new(joinedSeason: Season);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// InitMenu runs first so that the menu takes up the fixture's leaderboard, and a few frames
    /// pass before the press. The view returned is showing, but its lines may still be on their
    /// way.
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
    /// The player holds second place with a prize of 3000, the sum the payout test expects. The
    /// first name carries markup, which the view must strip.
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

        Assert.Equal(new[] { "Zed", "Ana", "Bo" }, view.Lines.Select(l => l.NameText!.Text));
        // The first two places have no rank text; the line in place 14 shows its number.
        Assert.Equal(new[] { "", "", "14" }, view.Lines.Select(l => l.RankText!.Text));
        Assert.Equal(new[] { "5,000", "3,000", "1,200" }, view.Lines.Select(l => l.PrizeText!.Text));
        Assert.Equal(new[] { false, true, false }, view.Lines.Select(l => l.IsPlayer));
        Assert.Equal(new[] { "Panel_Dark", "Panel", "Panel_Dark" }, view.Lines.Select(l => l.Background!.Picture));
        Assert.Equal(3 * LeaderboardScrollView.LineHeight + LeaderboardScrollView.ContentMargin, view.ScrollContent!.Size.Y);
        // Thirty hours is 1 day and 6 hours; the frames already run bring it just below, to
        // 1d:5:59.
        Assert.StartsWith("1d:5:59:", view.TimeText!.Text);
        Assert.False(view.IsOffline);
        Assert.False(view.LoadingImage!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithTheServiceDownTheViewShowsTheCacheOrAQuietOfflineState(bool cached, bool offline)
    {
        // Served stays null in both cases, so the service answers 503 and the file saved here is
        // the only possible source of lines.
        if (cached) _f.Kit.Service.Save(Standings(TimeSpan.FromHours(5)));

        var view = OpenStandings();
        // Either outcome ends the wait, so a wrong one fails in the checks below and not as a
        // time-out.
        _f.RunUntil(() => view.IsOffline || view.Lines.Count > 0, "an outcome of the refresh");
        _f.Settle(0.5);

        Assert.Equal(offline, view.IsOffline);
        Assert.Equal(cached ? 3 : 0, view.Lines.Count);
        // A hidden loading text counts as null, so the cached case also proves that the offline
        // caption is not on screen.
        Assert.Equal(offline ? LeaderboardScrollView.OfflineCaption : null, view.LoadingImage!.ActiveSelf ? view.LoadingImage.Text : null);
        Assert.Equal(cached, view.PlayerLine != null);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(90, true)]
    public void TheBoostOfferSellsTheBoostOrShowsTheRunningOnesTimeLeft(int boostMinutesLeft, bool on)
    {
        // Zero minutes puts the end at the present moment, which must count as no running boost.
        _f.Player.LBDoubleBoostEndTime = GameManager.LocalNow + TimeSpan.FromMinutes(boostMinutesLeft);
        _f.Served = Standings(TimeSpan.FromHours(30));

        var view = OpenStandings();
        _f.RunUntil(() => view.Lines.Count == 3, "the lines");
        var boost = view.BoostPanelBackgroundImage!.GetComponent<LeaderboardBoostPanel>()!;

        Assert.True(boost.Object.ActiveSelf);
        Assert.Equal(!on, boost.BtnBuyBoost!.Object.ActiveSelf);
        Assert.Equal(on, boost.BoostExpiresInfo!.ActiveSelf);
        // Ninety minutes reads 1:30:00, or 1:29:5x once some frames have passed.
        if (on) Assert.Matches(@"^Double points: 1:(30:00|29:5\d)$", boost.BoostExpiresInfo.Text);
        else Assert.False(string.IsNullOrEmpty(boost.BoostCostTxt!.Text));
    }

    [Fact]
    public void ASeasonWithoutScoresSaysSoInsteadOfStayingBlank()
    {
        // No lines are passed, so the season is served with an empty list, not a missing one.
        _f.Served = _f.Season(Season, TimeSpan.FromHours(30));

        var view = OpenStandings();
        // Waiting for the loading caption to change lets any outcome through, so the check below
        // can tell empty from offline.
        _f.RunUntil(() => view.LoadingImage!.Text != LeaderboardScrollView.LoadingCaption, "the refresh's outcome");

        Assert.Equal(LeaderboardScrollView.EmptyCaption, view.LoadingImage!.Text);
        Assert.True(view.LoadingImage.ActiveSelf);
        Assert.False(view.IsOffline);
        Assert.Empty(view.Lines);
    }

    [Fact]
    public void AnEndedSeasonShowsItsNoticeAndNoLines()
    {
        _f.Served = Standings(TimeSpan.FromHours(2));
        var view = OpenStandings();
        _f.RunUntil(() => view.Lines.Count == 3, "the lines");
        view.Close();
        _f.Settle(1);
        // Three hours is past the two that were left, so the season the view last showed is over.
        _f.Menu.Host.Clock.Jump(TimeSpan.FromHours(3));
        var ended = _f.Season(Season, TimeSpan.FromHours(-1));
        // The helper would put the next start 30 minutes from now, an hour's loss on its 90, so it
        // is set again to give the notice a full 1:30:00.
        ended.NextSeasonStartDate = _f.UtcNow + TimeSpan.FromMinutes(90);
        _f.Served = ended;
        // Marking the season as paid keeps its payout out of this test.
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
        // The season ended five minutes ago, so the first refresh already finds it finished.
        _f.Served = Standings(TimeSpan.FromMinutes(-5));
        var coins = _f.Player.Score;

        _f.Menu.Menu.InitMenu();
        var results = _f.Menu.Menu.LeaderboardDialogs!.Results;
        _f.RunUntil(() => results.Built is { IsShowing: true }, "the end-of-season dialog");
        _f.Settle(0.5);
        // The prize of 3000 is added before Collect is pressed; the button only closes the dialog.
        Assert.Equal(coins + 3000, _f.Player.Score);
        Assert.Equal("2nd", results.Built!.RankText!.Text);

        _f.Menu.Press(results.Built.Object.Find("Panel")!.Find("CollectButton"));
        _f.Settle(1.5);
        Assert.False(results.Built.IsShowing);
        // The same ended season is still served, so these refreshes would show the dialog or pay
        // again if the payout were not remembered.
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
    /// Thirty hours rounds down to "1 d". Thirty seconds is under a minute, so the caption is empty
    /// and its pill is hidden.
    /// </summary>
    [Theory]
    [InlineData(30 * 3600, "1 d", true)]
    [InlineData(30, "", false)]
    public void TheMenuButtonShowsTheTimeLeftAndTheRankArrow(int secondsLeft, string caption, bool pill)
    {
        _f.Served = Standings(TimeSpan.FromSeconds(secondsLeft));
        // The earlier place is saved before the new manager is made, so the manager can pick it up
        // from the cache. Going from 5 to the served 2 is a rise, hence the arrow up.
        _f.Kit.Service.SaveGameInfo(new LeaderboardGameInfo { PlayerPreviousRank = 5 });
        var manager = new LeaderboardManager(_f.Kit.Service);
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
