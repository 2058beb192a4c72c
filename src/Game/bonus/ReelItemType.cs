namespace Ferrok.Solitaire;

/// <summary>The band's props on the slot machine's reels.</summary>
public enum ReelItemType
{
    NA = 0,
    Jackpot = 1,
    Guitar = 2,
    Amp = 3,
    Meter = 4,
    Bus = 5,
    Tombstone = 6,
}
