namespace Ferrok.Desktop.Art;

/// <summary>The ranks as they appear in face names and in the corner indices.</summary>
internal static class CardRanks
{
    /// <summary>Values 2..14, Ace high, the way the deck counts them.</summary>
    public static readonly int[] Values = { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 };

    public static string NameOf(int value) => value switch
    {
        11 => "Jack",
        12 => "Queen",
        13 => "King",
        14 => "Ace",
        _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public static string IndexOf(int value) => value switch
    {
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "A",
        _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public static string FaceName(ArtSuit suit, int value) => suit + "_" + NameOf(value);
}
