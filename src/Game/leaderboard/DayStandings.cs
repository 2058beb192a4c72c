namespace Ferrok.Solitaire;

/// <summary>A day's standings as the service answers them: the top lines and the asking player's own.</summary>
public sealed class DayStandings
{
    /// <summary>Lines beyond this many are not the service's answer.</summary>
    public const int MostLines = 100;

    public string? Day { get; set; }
    public int Players { get; set; }
    public List<DayLine>? Items { get; set; }
    public DayLine? Player { get; set; }

    /// <summary>An answer for the day asked, of at most <see cref="MostLines"/> lines, none of them empty.</summary>
    public bool IsAnswerFor(string day) =>
        Day == day && Items != null && Items.Count <= MostLines && Items.All(l => l != null) && Players >= 0;
}
