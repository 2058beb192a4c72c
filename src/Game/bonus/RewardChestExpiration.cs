namespace Ferrok.Solitaire;

/// <summary>
/// The chest's countdown. An end time further ahead than a chest ever lasts means the clock was set
/// back: the chest then runs its full duration from now, so the countdown never grows beyond it.
/// When the time is up the chest is cleared (and the record saved) so the next layout places a new one.
/// </summary>
public static class RewardChestExpiration
{
    /// <summary>Seconds left (0 once expired), correcting a clock set back; null when no chest waits.</summary>
    public static int? Refresh(DateTime now)
    {
        var game = GameManager.Game;
        if (game.RewardChestLevel == 0 || game.RewardChestRewarded) return null;
        var longest = TimeSpan.FromHours(GameManager.GetRewardChestDuration());
        if (game.RewardChestEndTime - now > longest)
        {
            game.RewardChestEndTime = now + longest;
            GameManager.SaveGame();
        }
        var remaining = game.RewardChestEndTime - now;
        if (remaining > TimeSpan.Zero) return (int)Math.Ceiling(remaining.TotalSeconds);
        game.RewardChestLevel = 0;
        GameManager.SaveGame();
        return 0;
    }

    /// <summary>The countdown's caption: hours, minutes and seconds; empty when nothing is left.</summary>
    public static string TimeRemainingText(int? seconds) =>
        seconds is > 0 and { } s ? TextHelper.SecondsToTime(s, true) : "";
}
