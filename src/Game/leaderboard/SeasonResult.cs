using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>What the end-of-season dialog shows and what was paid: the final place and the prize (never below 0).</summary>
public sealed record SeasonResult(string SeasonId, int Rank, int Prize)
{
    /// <summary>The place with its English ordinal suffix raised: "21&lt;sup&gt;st&lt;/sup&gt;".</summary>
    public string RankCaption => string.Format(CultureInfo.InvariantCulture, "{0}<sup>{1}</sup>", Rank, OrdinalSuffix(Rank));

    public string PrizeCaption => Prize.ToString(CultureInfo.InvariantCulture);

    public static string OrdinalSuffix(int rank)
    {
        var lastTwo = Math.Abs(rank) % 100;
        if (lastTwo is >= 11 and <= 13) return "th";
        return (lastTwo % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }
}
