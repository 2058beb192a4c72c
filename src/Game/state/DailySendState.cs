namespace Ferrok.Solitaire;

/// <summary>Where a day's result stands with the service.</summary>
public enum DailySendState
{
    /// <summary>Not yet taken: sent when the service answers, while its day is today or yesterday.</summary>
    Waiting,

    /// <summary>Taken by the service (or it already held one for that day).</summary>
    Sent,

    /// <summary>Never to be sent: its day has passed, or the service refused it.</summary>
    Dropped,
}
