namespace Ferrok.Solitaire;

/// <summary>
/// The ad network to use. Saved profiles may hold any value from 0 to 9; only
/// <see cref="SponsorVideo"/> (1) is served by this build, the others are kept as read.
/// </summary>
public enum AdNetworkType
{
    None = 0,
    SponsorVideo = 1,
}
