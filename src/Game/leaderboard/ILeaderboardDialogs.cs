namespace Ferrok.Solitaire;

/// <summary>
/// The leaderboard's two dialogs as the manager asks for them. Each answers whether it really
/// opened: a dialog may refuse (another dialog blocks it, or no screen is there yet), and then
/// nothing that depends on it being seen is recorded.
/// </summary>
public interface ILeaderboardDialogs
{
    /// <summary>Opens the end-of-season dialog with the final place and the prize; true when it opened.</summary>
    bool ShowSeasonResults(SeasonResult result);

    /// <summary>Opens the new-season dialog; true when it opened.</summary>
    bool ShowSeasonStart();
}
