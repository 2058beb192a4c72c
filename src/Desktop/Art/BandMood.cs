namespace Ferrok.Desktop.Art;

/// <summary>How a band member looks: at ease, mid-blink (only the closed lids are drawn), or cheering.</summary>
internal enum BandMood
{
    Idle,
    Blink,
    Cheer,
}
