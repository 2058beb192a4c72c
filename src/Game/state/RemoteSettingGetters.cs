/*
 * Turns remote settings into the whole numbers the economy uses. Amazon builds get fixed values
 * and never consult the settings; other builds go through Bounded, or through LostGameMultiplier
 * for the payout of a lost game. A missing or wrongly typed setting ends in a fallback value
 * instead of an exception.
 */
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The economy values tuned remotely, each with its lower bound and fallback.</summary>
public static class RemoteSettingGetters
{
    public const int MinimumAdWinnings = 500;

    public static int GetSaleIntervalTimeInHrs(RemoteSettings settings, bool isAmazonBuild) =>
        isAmazonBuild ? 4 : Bounded(settings, RemoteSettingDefaults.SaleIntervalInHrs, 1, 4);

    public static int GetRewardVideoAmount(RemoteSettings settings, bool isAmazonBuild) =>
        isAmazonBuild ? 1000 : Bounded(settings, RemoteSettingDefaults.RewardVideoAmount, 100, 1000);

    public static int GetRewardChestLevels(RemoteSettings settings, bool isAmazonBuild) =>
        isAmazonBuild ? 7 : Bounded(settings, RemoteSettingDefaults.RewardChestLevels, 1, 7);

    public static int GetRewardChestDuration(RemoteSettings settings, bool isAmazonBuild) =>
        isAmazonBuild ? 7 : Bounded(settings, RemoteSettingDefaults.RewardChestDuration, 1, 7);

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

    private static int LostGameMultiplier(RemoteSettings settings)
    {
        try
        {
            var value = unchecked((int)settings.GetLong(RemoteSettingDefaults.LostRewardVideoMultiplier));
            // Anything under 3 becomes 2, so a remote 0 or 1 cannot cancel the bonus; 3 and above
            // pass unchanged.
            return value < 3 ? 2 : value;
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException)
        {
            Log.Info(e.Message);
            return 2;
        }
    }

    private static int Bounded(RemoteSettings settings, string key, int lowest, int fallback)
    {
        try
        {
            // The cast keeps the low 32 bits without throwing, so 2147483648 turns negative and
            // fails the bound below.
            var value = unchecked((int)settings.GetLong(key));
            // Only the lower end is checked, and a value under it yields the fallback, not the
            // bound: for the reward video 99 gives 1000, while 100 stays 100.
            if (value >= lowest) return value;
            Log.Info("Remote setting {0} = {1} is out of range; using {2}", key, value, fallback);
            return fallback;
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException)
        {
            return fallback;
        }
    }
}
