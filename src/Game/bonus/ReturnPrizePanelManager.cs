using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>The daily gift panel's countdown and hint lines.</summary>
public static class ReturnPrizePanelManager
{
    /// <summary>The countdown line, the time left (hours without days) and the hint about the next super gift.</summary>
    public static (string DailyPrizeText, string NextEligibleTimeText, string NextSuperDailyPrizeText) Texts(PlayerInfo player, bool missed, DateTime now)
    {
        var daily = "";
        var countdown = "";
        string super;
        if (player.ReturnPrizeDays != 0 && player.ReturnPrizeEligibleDate > now)
        {
            daily = Translate("NextGiftAvailableIn");
            countdown = Countdown(player.ReturnPrizeEligibleDate - now);
            var r = player.ReturnPrizeDays % ReturnPrizeManager.BlockLength;
            super = r == ReturnPrizeManager.BlockLength - 1
                ? Translate("RewardScreen4")
                : string.Format(CultureInfo.InvariantCulture, Translate("RewardScreen2"), ReturnPrizeManager.BlockLength - r);
        }
        else
        {
            super = Translate("RewardScreen1");
        }
        if (missed) super = Translate("RewardScreen3");
        return (daily, countdown, super);
    }

    /// <summary>Hours (however many), minutes and seconds: 0:05:09 for five minutes and nine seconds.</summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private static string Translate(string key) => TextHelper.GetTranslation(key) ?? key;
}
