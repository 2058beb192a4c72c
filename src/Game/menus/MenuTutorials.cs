using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The menu's part in the tutorials: on a return from a game, the one menu feature to explain next
/// (bonus, then daily rewards, then the leaderboard). At most one shows per return.
/// </summary>
public static class MenuTutorials
{
    public const int RewardScreenLevel = 4;
    public const int LeaderboardScreenLevel = 9;

    /// <summary>The first unseen menu explanation the completed levels call for; none when all are seen.</summary>
    public static TutorialTypes Choose(Tutorials seen, int completedLevel)
    {
        if (!TutorialBits.HasSeen(seen, TutorialTypes.BonusScreen)) return TutorialTypes.BonusScreen;
        if (completedLevel >= RewardScreenLevel && !TutorialBits.HasSeen(seen, TutorialTypes.RewardScreen)) return TutorialTypes.RewardScreen;
        if (completedLevel >= LeaderboardScreenLevel && !TutorialBits.HasSeen(seen, TutorialTypes.LeaderboardScreen)) return TutorialTypes.LeaderboardScreen;
        return TutorialTypes.UnInitialized;
    }

    /// <summary>
    /// Shows the due explanation (marking it seen and saving); the daily-rewards button comes with its
    /// own. True when one is shown: the menu then offers nothing else on this return.
    /// </summary>
    public static bool ShowOnReturn(TutorialDialog? dialog, SceneObject? dailyRewardsButton)
    {
        var player = GameManager.Player;
        var tutorial = Choose(player.SeenTutorials, player.CompletedLevel);
        if (tutorial == TutorialTypes.UnInitialized) return false;
        if (!Component.Exists(dialog))
        {
            Log.Info($"No tutorial dialog to show {tutorial}");
            return false;
        }
        if (tutorial == TutorialTypes.RewardScreen && Component.Exists(dailyRewardsButton)) dailyRewardsButton!.SetActive(true);
        dialog!.ShowDialog(tutorial);
        return true;
    }
}
