using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>The card-pick game's words and the pictures of its two card faces.</summary>
public static class CardPickTexts
{
    public const string CoinFace = "Card_MiniBonus";
    public const string EndFace = "Card_MiniEnd";
    public const string Title = "Perfect Gig!";
    public const string CongratsKey = "txtMiniGameCongrats";
    public const string CongratsFallback = "Encore! {0} coins are already yours. Find the cards and win up to {1} more.";
    public const string SummaryTitle = "Coins won";

    /// <summary>
    /// The intro's line: the completion reward already paid ({0}) and what the cards can still add
    /// ({1}); the built-in line when no translation has both.
    /// </summary>
    public static string Congrats(int paid, int stillToWin)
    {
        var text = TextHelper.GetTranslation(CongratsKey);
        if (string.IsNullOrEmpty(text) || !text.Contains("{0}", StringComparison.Ordinal) || !text.Contains("{1}", StringComparison.Ordinal)) text = CongratsFallback;
        return string.Format(CultureInfo.CurrentCulture, text, AmountText.Of(paid), AmountText.Of(stillToWin));
    }

    /// <summary>The coins the cards still face down hold.</summary>
    public static int StillToWin(MiniGameState state) => state.Cards.Where(c => !c.IsEnd && !c.FaceUp).Sum(c => c.Value);
}
