namespace Ferrok.Solitaire;

/// <summary>One day's result as it is submitted. The member order is the order on the wire.</summary>
public sealed class DayResultInfo
{
    public string? UserId { get; set; }
    public string? Name { get; set; }
    public string? NameSource { get; set; }

    /// <summary>The UTC day, yyyy-MM-dd.</summary>
    public string? Day { get; set; }
    public bool Cleared { get; set; }
    public int CardsLeft { get; set; }
    public double Seconds { get; set; }
    public int LongestStreak { get; set; }
}
