namespace Ferrok.Solitaire;

/// <summary>How many of each symbol one reel's strip holds; the tombstone count includes the two at the ends.</summary>
public sealed record ReelCounts(int Jackpot, int Guitar, int Amp, int Meter, int Bus, int Tombstone)
{
    /// <summary>The machine's strips: rare jackpots, common tombstones.</summary>
    public static ReelCounts Standard { get; } = new(1, 2, 3, 4, 5, 6);
}
