using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>The card-pick game's words and the pictures of its two card faces.</summary>
public static class CardPickTexts
{
    public const string CoinFace = "Card_MiniBonus";
    public const string EndFace = "Card_MiniEnd";
    public const string Title = "Perfect Gig!";
    public const string CongratsKey = "txtMiniGameCongrats";
    public const string CongratsFallback = "All three goals met! The band pays you {0} coins. Pick cards for more coins until you turn up an end card.";
    public const string SummaryTitle = "Coins won";

    /// <summary>The intro's line with the completion reward; the built-in line when no translation has the amount.</summary>
    public static string Congrats(int amount)
    {
        var text = TextHelper.GetTranslation(CongratsKey);
        if (string.IsNullOrEmpty(text) || !text.Contains("{0}", StringComparison.Ordinal)) text = CongratsFallback;
        return string.Format(CultureInfo.InvariantCulture, text, amount.ToString("N0", CultureInfo.InvariantCulture));
    }
}
