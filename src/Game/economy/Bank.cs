using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The bank's rules, without its panel: free coins that grow with the time since they were last
/// collected, and the rewarded video's payout. Time is the device's local time of the injected clock.
/// The panel reads the amounts and captions each frame and calls the intents from its buttons.
/// </summary>
public sealed class Bank
{
    public static readonly TimeSpan FreeCoinsWait = TimeSpan.FromMinutes(20);
    public static readonly TimeSpan RewardVideoWait = TimeSpan.FromMinutes(5);
    public const int MaxFreeCoins = 5000;

    private static readonly string[] LoadingSteps = { "{0}", "{0}.", "{0}.." };
    private int _loadingStep;

    public int freeCoinsAmount { get; private set; } = 1000;
    public int rewardVideoAmount { get; private set; } = 1000;

    /// <summary>A rewarded video ran to the end and has not been paid yet.</summary>
    public bool IsAdPlayed { get; private set; }

    /// <summary>The thank-you panel offers the video's payout.</summary>
    public bool IsThankyouShown { get; private set; }

    private static DateTime Now => GameManager.LocalNow;

    /// <summary>The current free-coins payout: climbing to 999 while the timer runs, 1000 and 6 more a minute after it, 5000 at most.</summary>
    public static int GetCoinAmmount(PlayerInfo? player, DateTime now)
    {
        if (player == null) return 0;
        var t = player.NextFreeCoinsTime;
        if (t < now.AddHours(-13)) return MaxFreeCoins;
        double a = t > now
            ? Math.Truncate((FreeCoinsWait.TotalSeconds - (t - now).TotalSeconds) * (double)0.8333f)
            : Math.Truncate((now - t).TotalSeconds * (double)0.1f) + 1000;
        return (int)Math.Min(a, MaxFreeCoins);
    }

    /// <summary>The panel's start: the video payout from the remote settings and the current free coins.</summary>
    public void Start()
    {
        rewardVideoAmount = GameManager.GetRewardVideoAmount();
        Refresh();
    }

    public void Refresh() => freeCoinsAmount = GetCoinAmmount(GameManager.Player, Now);

    public string FreeCoinsAmountText => AmountText.Of(freeCoinsAmount);

    public bool CanCollectFreeCoins => GameManager.Player != null && GameManager.Player.NextFreeCoinsTime < Now;

    /// <summary>"txtCollect" while the coins can be collected, otherwise the time left as minutes:seconds.</summary>
    public string FreeCoinsCaption =>
        GameManager.Player == null ? ""
        : CanCollectFreeCoins ? Tr("txtCollect")
        : TimeLeft(GameManager.Player.NextFreeCoinsTime - Now);

    public bool CanWatchRewardVideo => GameManager.Player.NextRewardVideoTime < Now;

    /// <summary>The time left before the next video, as minutes:seconds.</summary>
    public string RewardVideoWaitCaption => TimeLeft(GameManager.Player.NextRewardVideoTime - Now);

    /// <summary>Pays the free coins and starts their timer; returns what was paid.</summary>
    public int CollectFreeCoins()
    {
        Refresh();
        var paid = freeCoinsAmount;
        GameManager.Player.NextFreeCoinsTime = Now + FreeCoinsWait;
        GameManager.AddScore(ScoreType.CardMatch, paid);
        GameManager.Save();
        GameManager.AnalyticsLogEvent("FreeCoins");
        return paid;
    }

    /// <summary>The video button: the wait starts now, whether or not a video is then shown.</summary>
    public void WatchRewardAd()
    {
        IsAdPlayed = false;
        GameManager.Player.NextRewardVideoTime = Now + RewardVideoWait;
        GameManager.AnalyticsLogEvent("WatchAd");
        GameManager.Save();
    }

    public void PlayRewardVideoCallback(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Info("Ad failed");
                break;
            case ShowResult.Skipped:
                Log.Info("Ad Skipped");
                break;
            case ShowResult.Finished:
                Log.Info("BM Ad Finished. Rewarding player...");
                IsAdPlayed = true;
                IsThankyouShown = true;
                break;
        }
    }

    /// <summary>The thank-you button: pays a finished video once; returns what was paid.</summary>
    public int HideThankyouPanel()
    {
        IsThankyouShown = false;
        if (!IsAdPlayed) return 0;
        IsAdPlayed = false;
        GameManager.AddScore(ScoreType.CardMatch, rewardVideoAmount);
        GameManager.Save();
        return rewardVideoAmount;
    }

    public string ThankyouText => string.Format(CultureInfo.CurrentCulture, Tr("txtThanksForWatching"), AmountText.Of(rewardVideoAmount));

    /// <summary>The loading caption, one more dot each call, three steps round.</summary>
    public string LoadingText()
    {
        var text = string.Format(CultureInfo.InvariantCulture, LoadingSteps[_loadingStep], Tr("txtLoading"));
        _loadingStep = (_loadingStep + 1) % LoadingSteps.Length;
        return text;
    }

    private static string Tr(string key) => TextHelper.GetTranslation(key) ?? key;

    private static string TimeLeft(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds);
}
