/*
 * Carries plain data for DayStandings, which lists such lines in Items and holds the asking
 * player's own separately.
 */
namespace Ferrok.Solitaire;

/// <summary>One player's line of a day's standings.</summary>
public sealed class DayLine
{
    public string? UserId { get; set; }
    public string? Name { get; set; }
    public bool Cleared { get; set; }
    public int CardsLeft { get; set; }
    public double Seconds { get; set; }
    public int LongestStreak { get; set; }
    public int Rank { get; set; }
}
