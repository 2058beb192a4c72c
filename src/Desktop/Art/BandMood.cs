namespace Ferrok.Desktop.Art;

/// <summary>
/// How a band member looks: at ease, mid-blink (only the closed lids are drawn), cheering, or
/// consoling the player after a lost game (kind brows, a soft smile, a friendly gesture).
/// </summary>
internal enum BandMood
{
    Idle,
    Blink,
    Cheer,
    Console,
}
