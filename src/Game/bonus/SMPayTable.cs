namespace Ferrok.Solitaire;

/// <summary>The slot machine's pay table: three of a kind, or tombstones on any reels.</summary>
public static class SMPayTable
{
    /// <summary>The multiplier of the cost and the analytics event of three stopped symbols (0 and null for no win).</summary>
    public static (float Multiplier, string? Event) Of(IReadOnlyList<ReelItemType> symbols)
    {
        if (symbols.Count == 3 && symbols[0] == symbols[1] && symbols[1] == symbols[2])
        {
            var three = ThreeOfAKind(symbols[0]);
            if (three.Multiplier > 0) return three;
        }
        return symbols.Count(s => s == ReelItemType.Tombstone) switch
        {
            2 => (1.2f, "SlotWin2"),
            1 => (0.8f, "SlotWin1"),
            _ => (0f, null),
        };
    }

    /// <summary>Multiplier × cost in single precision, truncated.</summary>
    public static int Prize(float multiplier, int cost) => (int)Math.Min(int.MaxValue, (double)(multiplier * cost));

    private static (float Multiplier, string? Event) ThreeOfAKind(ReelItemType type) => type switch
    {
        ReelItemType.Jackpot => (400f, "SlotWin8"),
        ReelItemType.Guitar => (40f, "SlotWin7"),
        ReelItemType.Amp => (20f, "SlotWin6"),
        ReelItemType.Meter => (8f, "SlotWin5"),
        ReelItemType.Bus => (4f, "SlotWin4"),
        ReelItemType.Tombstone => (2.4f, "SlotWin3"),
        _ => (0f, null),
    };
}
