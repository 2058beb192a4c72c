namespace Ferrok.Solitaire;

// The menu's part in the leaderboard: it hands the manager its dialogs and asks for the season.
public sealed partial class MenuManager
{
    /// <summary>Refreshes the season (after a game, when the level map opens), once the leaderboard takes part.</summary>
    private void RefreshLeaderboard()
    {
        if (!GameManager.LeaderboardIsEnabled || GameManager.Leaderboard is not LeaderboardManager leaderboard) return;
        leaderboard.Dialogs = LeaderboardDialogs ?? leaderboard.Dialogs;
        _ = leaderboard.GetLeaderboard();
    }
}
