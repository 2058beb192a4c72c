namespace Ferrok.Solitaire;

/// <summary>A day on the record's calendar.</summary>
public enum DayMark
{
    None,
    Played,
    Cleared,
}
