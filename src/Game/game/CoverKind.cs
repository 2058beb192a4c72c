namespace Ferrok.Solitaire;

/// <summary>What can lie over the card game and stop its time.</summary>
public enum CoverKind
{
    SponsorVideo,
    Pause,
}
