namespace Ferrok.Solitaire;

/// <summary>What became of one day's result sent to the service.</summary>
public enum DaySubmitOutcome
{
    /// <summary>No answer, or not one that settles it (5xx, 404, a redirect): the result waits for the next try.</summary>
    NoAnswer,

    /// <summary>Taken (200), or the service held one already for the day (409): sent either way.</summary>
    Taken,

    /// <summary>Refused for good (400, 422): sending it again changes nothing.</summary>
    Refused,
}
