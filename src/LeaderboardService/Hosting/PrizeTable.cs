/*
 * Parses the prize setting into steps of rising rank bounds and looks up the coins for a rank by
 * taking the first step that reaches it. The lookup relies on the order that Parse enforces.
 */
using System.Globalization;

namespace Ferrok.Leaderboard.Hosting;

/// <summary>Coins paid for a final place: each step covers the ranks up to its bound.</summary>
public sealed class PrizeTable
{
    private readonly (int UpTo, int Coins)[] _steps;

    private PrizeTable((int UpTo, int Coins)[] steps) => _steps = steps;

    public int PrizeFor(int rank)
    {
        if (rank < 1)
            return 0;
        // With "1:10000,3:5000,100:1000", rank 2 passes over the first step and gets 5000; rank
        // 101 is beyond the last bound and gets 0.
        foreach (var (upTo, coins) in _steps)
        {
            if (rank <= upTo)
                return coins;
        }
        return 0;
    }

    /// <summary>Reads "1:10000,3:5000,100:1000"; bounds must rise and coins must not be negative.</summary>
    public static PrizeTable Parse(string text)
    {
        var steps = new List<(int, int)>();
        // Starting from zero makes the first bound at least 1. An empty text gives no steps, so no
        // rank is paid.
        var previous = 0;
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pair = part.Split(':', StringSplitOptions.TrimEntries);
            // NumberStyles.None accepts digits only, which is what keeps negative coins out.
            if (pair.Length != 2
                || !int.TryParse(pair[0], NumberStyles.None, CultureInfo.InvariantCulture, out var upTo)
                || !int.TryParse(pair[1], NumberStyles.None, CultureInfo.InvariantCulture, out var coins)
                || upTo <= previous)
                throw new FormatException($"prize table step \"{part}\" is not \"rank:coins\" with rising ranks");
            steps.Add((upTo, coins));
            previous = upTo;
        }
        return new PrizeTable([.. steps]);
    }
}
