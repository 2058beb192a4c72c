using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The economy values tuned remotely, each with its bounds and fallback: a value outside them (a
/// typo of a few zeros, a number past what a date or a purse can hold) is logged and the fallback used.
/// </summary>
public static class RemoteSettingGetters
{
    public const int MinimumAdWinnings = 500;

    /// <summary>A week: longer, a sale would never come round.</summary>
    public const int MaxSaleIntervalHours = 168;
    public const int MaxRewardVideoAmount = 10000;
    public const int MaxRewardChestLevels = 100;

    /// <summary>Thirty days: a chest's end time stays a date the calendar and the saves hold.</summary>
    public const int MaxRewardChestDurationHours = 720;
    public const int MaxLostGameMultiplier = 10;

    public static int GetSaleIntervalTimeInHrs(RemoteSettings settings, bool isAmazonBuild) =>
        isAmazonBuild ? 4 : Bounded(settings, RemoteSettingDefaults.SaleIntervalInHrs, 1, MaxSaleIntervalHours, 4);

    public static int GetRewardVideoAmount(RemoteSettings settings, bool isAmazonBuild) =>
        isAmazonBuild ? 1000 : Bounded(settings, RemoteSettingDefaults.RewardVideoAmount, 100, MaxRewardVideoAmount, 1000);

    public static int GetRewardChestLevels(RemoteSettings settings, bool isAmazonBuild) =>
        isAmazonBuild ? 7 : Bounded(settings, RemoteSettingDefaults.RewardChestLevels, 1, MaxRewardChestLevels, 7);

    public static int GetRewardChestDuration(RemoteSettings settings, bool isAmazonBuild) =>
        isAmazonBuild ? 7 : Bounded(settings, RemoteSettingDefaults.RewardChestDuration, 1, MaxRewardChestDurationHours, 7);

    /// <summary>The chest is always on; its key is registered but never read.</summary>
    public static bool GetRewardChestIsOn() => true;

    /// <summary>The winnings of a lost game multiplied for watching a video, never below 500.</summary>
    public static int IncreaseWinningAmountForAd(RemoteSettings settings, bool isAmazonBuild, int score)
    {
        var multiplier = isAmazonBuild ? 3 : LostGameMultiplier(settings);
        // With a multiplier of 2, a score of 100 gives 200 and is raised to 500, while 300 gives
        // 600.
        return Math.Max(score * multiplier, MinimumAdWinnings);
    }

    // Below 3 the multiplier is the usual 2, as the economy was tuned.
    private static int LostGameMultiplier(RemoteSettings settings)
    {
        var value = Bounded(settings, RemoteSettingDefaults.LostRewardVideoMultiplier, long.MinValue, MaxLostGameMultiplier, 2);
        return value < 3 ? 2 : value;
    }

    private static int Bounded(RemoteSettings settings, string key, long lowest, long highest, int fallback)
    {
        long value;
        try
        {
            value = settings.GetLong(key);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException)
        {
            Log.Info("{0}; using {1}", e.Message, fallback);
            return fallback;
        }
        if (value >= lowest && value <= highest) return (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        Log.Info("Remote setting {0} = {1} is out of range; using {2}", key, value, fallback);
        return fallback;
    }
}
