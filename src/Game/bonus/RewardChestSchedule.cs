namespace Ferrok.Solitaire;

/// <summary>
/// Where and until when the reward chest waits, kept in the game-wide record. A new chest is placed a
/// few levels beyond the last completed level when there is none, when the player has gone more than
/// three levels past it, when the opened chest's level has been reached, or when its time has run out
/// (wherever the player is, not only while its countdown is on screen).
/// </summary>
public static class RewardChestSchedule
{
    /// <summary>The chest stands this far behind the current level at most before it is replaced.</summary>
    public const int LevelsLeftBehind = 3;

    /// <summary>
    /// Runs at each layout of a level map: places a new chest when one is due (saving the game-wide
    /// record once) and answers the level of <paramref name="mapLevels"/> that shows it, or null.
    /// </summary>
    public static int? SetRewardChest(IEnumerable<int> mapLevels, DateTime now)
    {
        if (!GameManager.GetRewardChestIsOn()) return null;
        var game = GameManager.Game;
        var player = GameManager.Player;
        if (IsDue(game, player, now))
        {
            game.RewardChestRewarded = false;
            game.RewardChestLevel = player.CompletedLevel + GameManager.GetRewardChestLevels();
            game.RewardChestEndTime = now.AddHours(GameManager.GetRewardChestDuration());
            GameManager.SaveGame();
        }
        if (game.RewardChestRewarded) return null;
        return mapLevels.Contains(game.RewardChestLevel) ? game.RewardChestLevel : null;
    }

    public static bool IsDue(GameInfo game, PlayerInfo player, DateTime now) =>
        game.RewardChestLevel == 0
        || game.RewardChestLevel + LevelsLeftBehind < player.CurrentLevel
        || (game.RewardChestRewarded && player.CompletedLevel + 1 >= game.RewardChestLevel)
        || (!game.RewardChestRewarded && IsExpired(game, now));

    /// <summary>An unopened chest whose end time has come.</summary>
    public static bool IsExpired(GameInfo game, DateTime now) => game.RewardChestLevel != 0 && now >= game.RewardChestEndTime;

    /// <summary>Tapping level <paramref name="level"/> opens the chest instead of the play dialog.</summary>
    public static bool OpensChest(int level, DateTime now)
    {
        var game = GameManager.Game;
        return !game.RewardChestRewarded && level == game.RewardChestLevel && level != 0 && !IsExpired(game, now);
    }
}
