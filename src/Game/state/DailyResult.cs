namespace Ferrok.Solitaire;

/// <summary>
/// The counted result of one day's deal, as kept in the profile: what the service is sent, and whether
/// it has been sent. Members missing from an older profile keep these defaults.
/// </summary>
public sealed class DailyResult
{
    /// <summary>The UTC day of the deal, yyyy-MM-dd.</summary>
    public string Day { get; set; } = "";
    public bool Cleared { get; set; }
    public int CardsLeft { get; set; }
    public double Seconds { get; set; }
    public int LongestStreak { get; set; }
    public DailySendState Send { get; set; }
}
