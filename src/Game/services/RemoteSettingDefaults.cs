/*
 * Pairs the remote keys with fallback values: RemoteSettings.SetDefaults copies a map like All,
 * and GetLong turns to it when the activated values lack the key.
 */
namespace Ferrok.Solitaire;

/// <summary>The keys the game tunes remotely, with the defaults the start-up registers.</summary>
public static class RemoteSettingDefaults
{
    public const string SaleIntervalInHrs = "sale_interval_in_hrs";
    public const string RewardVideoAmount = "reward_video_amount";
    public const string LostRewardVideoMultiplier = "lost_reward_video_multiplier";
    public const string RewardChestInterval = "reward_chest_interval";
    public const string RewardChestAmount = "reward_chest_amount";
    public const string RewardChestLevels = "reward_chest_levels";
    public const string RewardChestDuration = "reward_chest_duration";
    public const string RewardChestIsOn = "reward_chest_is_on";

    /// <summary>
    /// Whole numbers are boxed as long, which GetLong accepts along with int. RewardChestIsOn holds
    /// a bool, so reading it through GetLong would throw InvalidCastException.
    /// </summary>
    public static IReadOnlyDictionary<string, object> All { get; } = new Dictionary<string, object>
    {
        [SaleIntervalInHrs] = 4L,
        [RewardVideoAmount] = 1000L,
        [LostRewardVideoMultiplier] = 2L,
        [RewardChestInterval] = 4L,
        [RewardChestAmount] = 3000L,
        [RewardChestLevels] = 7L,
        [RewardChestDuration] = 7L,
        [RewardChestIsOn] = false,
    };
}
