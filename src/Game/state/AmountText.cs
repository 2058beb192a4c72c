using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>
/// How every amount a player reads is written: whole numbers with the group separators of the
/// player's culture ("15,000" in English, "15.000" in German), in one place so no screen differs.
/// </summary>
public static class AmountText
{
    public static string Of(long amount) => amount.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>A gain, with its sign: "+15,000".</summary>
    public static string Gain(long amount) => "+" + Of(amount);
}
