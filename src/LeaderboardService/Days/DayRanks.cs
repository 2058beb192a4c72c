namespace Ferrok.Leaderboard.Days;

internal static class DayRanks
{
    /// <summary>Ranks results already in order: equal keys share a rank and the next one skips (1, 2, 2, 4).</summary>
    public static List<DayLine> Rank(IEnumerable<DayResult> ordered)
    {
        var lines = new List<DayLine>();
        var rank = 0;
        var previous = long.MinValue;
        foreach (var result in ordered)
        {
            var order = result.Order;
            if (order != previous)
                rank = lines.Count + 1;
            previous = order;
            lines.Add(new DayLine(result, rank));
        }
        return lines;
    }
}
