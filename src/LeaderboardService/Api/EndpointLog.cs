namespace Ferrok.Leaderboard.Api;

/// <summary>The endpoints' log lines; each checks its level before it formats or boxes anything.</summary>
internal static partial class EndpointLog
{
    [LoggerMessage(Level = LogLevel.Debug, Message = "Refused a submission with status {Status}")]
    public static partial void SubmissionRefused(ILogger log, int status);

    [LoggerMessage(Level = LogLevel.Debug, Message = "Stored {Points} points in season {Season}")]
    public static partial void SubmissionStored(ILogger log, int points, string season);
}
