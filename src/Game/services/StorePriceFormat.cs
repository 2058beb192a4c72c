using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>
/// A price as the player's culture writes money (digits, separators, where the symbol goes), with
/// the symbol of the price's own currency.
/// </summary>
public static class StorePriceFormat
{
    private static readonly Dictionary<string, (string Symbol, int Digits)> Currencies = FindCurrencies();

    public static string Format(decimal price, string currency, CultureInfo culture)
    {
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();
        if (Currencies.TryGetValue(currency, out var known))
        {
            format.CurrencySymbol = known.Symbol;
            format.CurrencyDecimalDigits = known.Digits;
        }
        else
        {
            format.CurrencySymbol = currency;
        }
        return price.ToString("C", format);
    }

    // Each currency's symbol and digits as the cultures of the regions that use it write them.
    private static Dictionary<string, (string, int)> FindCurrencies()
    {
        var found = new Dictionary<string, (string, int)>(StringComparer.Ordinal);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures).OrderBy(c => c.Name, StringComparer.Ordinal))
        {
            RegionInfo region;
            try
            {
                region = new RegionInfo(culture.Name);
            }
            catch (ArgumentException)
            {
                continue;
            }
            found.TryAdd(region.ISOCurrencySymbol, (region.CurrencySymbol, culture.NumberFormat.CurrencyDecimalDigits));
        }
        return found;
    }
}
