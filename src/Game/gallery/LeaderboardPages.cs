/*
 * Prepares the player, the season cache and the menu so that each leaderboard screen opens in a
 * known state. Standings writes the player's level and season id, saves or deletes the cached
 * season, and only then opens the dialog, which would otherwise meet the previous page's cache.
 * SampleSeason supplies the made-up season, with the current player among its entrants.
 */
namespace Ferrok.Solitaire;

/// <summary>The gallery's pages of the leaderboard's screens and of the name change.</summary>
public static class LeaderboardPages
{
    public const string SampleSeasonId = "gallery-season";

    public static IEnumerable<DialogGalleryPage> Menu() => new DialogGalleryPage[]
    {
        new("Leaderboard, standings", false, app => Standings(app, SampleSeason(GameManager.Player.UserId))),
        new("Leaderboard, offline", false, app => Standings(app, null)),
        new("Leaderboard, season over", false, app => app.Menu!.LeaderboardDialogs!.ShowSeasonResults(new SeasonResult(SampleSeasonId, 21, 2500))),
        new("Leaderboard, new season", false, app => app.Menu!.LeaderboardDialogs!.ShowSeasonStart()),
        new("Options, name change", false, app => app.Menu!.Options!.ChangeNameDialog!.Get().ShowPanel("Bolt")),
    };

    // With the service down the standings come from the cache; without a cache the view is offline.
    private static void Standings(SolitaireApp app, LeaderboardSeason? cached)
    {
        var player = GameManager.Player;
        // Only ever raises the level: a player already past the minimum keeps their own.
        player.CompletedLevel = Math.Max(player.CompletedLevel, LeaderboardManager.LevelsToTakePart);
        player.CurrentLeaderboardSeasonId = cached?.Id ?? player.CurrentLeaderboardSeasonId;
        GameManager.LeaderboardIsEnabled = true;
        // Without a current leaderboard the cache is left as it is and the dialog still opens.
        if (LeaderboardScreens.Current(null) is { } leaderboard)
        {
            if (cached != null) leaderboard.Service.Save(cached);
            else leaderboard.Service.DeleteLeaderboardSeason();
        }
        app.Menu!.ShowLeaderboardDialog(true);
    }

    private static LeaderboardSeason SampleSeason(string? me)
    {
        var now = GameManager.Clock.UtcNow;
        var names = new[] { "Mira", "<b>Kestrel</b>", "Otto", "Juniper", "Ferro Fan", "Lark", "Pim", "Quill" };
        // Index 4 becomes the player, at rank 5 with score 36 and prize 4000. At index 7 the prize
        // formula gives -500, so the floor of 500 applies.
        var lines = names.Select((name, i) => new LeaderboardItemInfo
        {
            UserId = i == 4 ? me : "gallery-" + i,
            Name = i == 4 ? GameManager.Player.DisplayName : name,
            Rank = i + 1,
            Score = 60 - i * 6,
            Prize = Math.Max(500, 10_000 - i * 1500),
        }).ToList();
        // Times hang on the game clock, so the season is always running, with 2 days 5 hours left.
        return new LeaderboardSeason
        {
            Id = SampleSeasonId,
            TimeStamp = now - TimeSpan.FromDays(4),
            ExpirationDate = now + TimeSpan.FromDays(2) + TimeSpan.FromHours(5),
            NextSeasonStartDate = now + TimeSpan.FromDays(2) + TimeSpan.FromHours(6),
            LeaderboardItems = lines,
        };
    }
}
