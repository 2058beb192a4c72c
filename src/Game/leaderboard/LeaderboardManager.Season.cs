namespace Ferrok.Solitaire;

public sealed partial class LeaderboardManager
{
    /// <summary>Reconciles the cached and the served season; true when a season is over and its dialog is due.</summary>
    public async Task<bool> CheckIfSeasonIsOver() => await CheckSeason().ConfigureAwait(false) == SeasonCheck.Over;

    /// <summary>
    /// Refreshes the current season. Null while a season's end is being shown, while the leaderboard
    /// is off, without a season, and on the refresh that announces a new season.
    /// </summary>
    public async Task<LeaderboardSeason?> GetLeaderboard()
    {
        LeaderboardSeason = null;
        var check = await CheckSeason().ConfigureAwait(false);
        if (check != SeasonCheck.Current || !GameManager.LeaderboardIsEnabled || LeaderboardSeason is not { } season) return null;
        var player = GameManager.Player;
        if (season.Id == player.CurrentLeaderboardSeasonId) return season;
        // The new season counts as announced only once its dialog has really opened.
        if (Dialogs?.ShowSeasonStart() != true) return null;
        player.CurrentLeaderboardSeasonId = season.Id;
        ClearCurrentLeaderboardInfo();
        // The last season's results go, the new season stays current: the very next game counts in it.
        Adopt(season);
        GameManager.SavePlayer();
        return null;
    }

    /// <summary>The collect button of the end-of-season dialog: the season's results are cleared (the prize was paid when it opened).</summary>
    public void CollectSeasonResults()
    {
        ClearCurrentLeaderboardInfo();
        GameManager.SavePlayer();
    }

    /// <summary>The decision behind <see cref="CheckIfSeasonIsOver"/>; every caller gets an answer, whatever the service did.</summary>
    public async Task<SeasonCheck> CheckSeason()
    {
        var saved = _service.Read();
        var served = await _service.GetLeaderboardInfo(GetUserId()).ConfigureAwait(false);
        var player = GameManager.Player;
        if (player.CompletedLevel < LevelsToTakePart) return SeasonCheck.Unanswered;
        if (saved == null && served == null) return SeasonCheck.Current;
        if (served == null) return CheckCachedOnly(saved!, player);
        if (saved == null)
        {
            Adopt(served);
            saved = served;
        }
        var now = GameManager.Clock.UtcNow;
        if (saved.Id == served.Id && served.IsExpired(now) && served.Id != player.LastLeaderboardSeasonPaidOut)
            return EndSeason(served);
        if (saved.Id != served.Id && saved.IsExpired(now) && saved.Id != player.LastLeaderboardSeasonPaidOut)
            return EndSeason(saved);
        Adopt(served);
        return SeasonCheck.Current;
    }

    // Without the service the cached season stays current and can still be paid out once it ends.
    private SeasonCheck CheckCachedOnly(LeaderboardSeason saved, PlayerInfo player)
    {
        LeaderboardSeason = saved;
        if (saved.IsExpired(GameManager.Clock.UtcNow) && saved.Id != player.LastLeaderboardSeasonPaidOut) return EndSeason(saved);
        return SeasonCheck.Unanswered;
    }

    private void Adopt(LeaderboardSeason season)
    {
        LeaderboardSeason = season;
        _service.Save(season);
    }

    /// <summary>
    /// Opens the end-of-season dialog; only once it has really opened are the season marked paid and
    /// the prize paid, in one save. A refused opening records nothing, so the next refresh tries again.
    /// </summary>
    private SeasonCheck EndSeason(LeaderboardSeason season)
    {
        var result = FinalResult(season);
        if (Dialogs?.ShowSeasonResults(result) != true) return SeasonCheck.Over;
        var player = GameManager.Player;
        player.LastLeaderboardSeasonPaidOut = season.Id;
        GameManager.AddScore(ScoreType.Reward, result.Prize);
        GameManager.SavePlayer();
        return SeasonCheck.Over;
    }

    /// <summary>
    /// The place and prize shown and paid. A longer season lowers the served place and prize; a
    /// player missing from the final standings gets place 50 and 1000 coins; the prize never falls below 0
    /// nor rises above <see cref="BestPrize"/>, whatever the answer said.
    /// </summary>
    public SeasonResult FinalResult(LeaderboardSeason season)
    {
        var entry = season.Find(GetUserId());
        if (entry == null) return new SeasonResult(season.Id ?? "", AbsentRank, AbsentPrize);
        var rank = entry.Rank;
        // No points, no prize: a place shared at 0 points is no place on the podium.
        var prize = entry.Score > 0 ? entry.Prize : 0;
        var days = season.LengthInDays;
        if (days > 1)
        {
            rank += GameManager.Random.Range(5, 10);
            prize -= 500;
        }
        if (days > 3)
        {
            rank += GameManager.Random.Range(15, 40);
            prize -= 1000;
        }
        return new SeasonResult(season.Id ?? "", rank, Math.Clamp(prize, 0, BestPrize));
    }

    public const int AbsentRank = 50;
    public const int AbsentPrize = 1000;

    /// <summary>The prize table's best (first place): no season pays more.</summary>
    public const int BestPrize = 10000;
}
