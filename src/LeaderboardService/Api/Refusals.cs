using System.Diagnostics.Metrics;

namespace Ferrok.Leaderboard.Api;

/// <summary>Counts the requests the service refuses, by status (the meter "Ferrok.Leaderboard", counter
/// "leaderboard.refused"), so that a flood of refusals shows as a figure rather than as log lines.</summary>
public sealed class Refusals : IDisposable
{
    public const string MeterName = "Ferrok.Leaderboard";
    public const string CounterName = "leaderboard.refused";

    private readonly Meter _meter;
    private readonly Counter<long> _refused;

    public Refusals(IMeterFactory meters)
    {
        _meter = meters.Create(MeterName);
        _refused = _meter.CreateCounter<long>(CounterName, description: "Requests refused, by status");
    }

    public void Count(int status) => _refused.Add(1, new KeyValuePair<string, object?>("status", status));

    public void Dispose() => _meter.Dispose();
}
