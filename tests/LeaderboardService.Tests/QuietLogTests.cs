/*
 * Floods the service with refused tokens and with failing storage, then looks at what reached the
 * log. Refusals are read from the service's metrics through RefusalCount, which shows that they
 * were counted though not logged above debug. Storage failures are read from the captured log
 * lines, with the factory's clock deciding when the next line is due.
 */
using System.Diagnostics.Metrics;
using System.Net;
using Ferrok.Leaderboard.Api;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrok.Leaderboard.Tests;

/// <summary>Floods of refusals and of storage failures cost the log next to nothing.</summary>
public sealed class QuietLogTests
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";

    [Fact]
    public async Task Refused_tokens_are_counted_and_logged_only_at_debug()
    {
        using var service = new ServiceFactory();
        using var intruder = service.CreateClient();
        intruder.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", "Authorization wrong");
        // Must exist before the first request: a listener hears only measurements made after it
        // has started.
        using var counted = new RefusalCount(service.Services.GetRequiredService<IMeterFactory>());

        for (var i = 0; i < 40; i++)
        {
            using var refused = await intruder.GetAsync("api/LeaderboardItem/" + Ada);
            Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
        }

        Assert.Equal(40, counted.Of(401));
        Assert.DoesNotContain(service.Logs.Lines, l => l.Contains("AccessTokenCheck", StringComparison.Ordinal) && !l.StartsWith("Debug", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Storage_failures_are_logged_at_most_once_a_second_with_their_count()
    {
        using var factory = new ServiceFactory();
        var store = new ProbedStore { Failing = true };
        var (service, game) = store.Serve(factory);
        using var _ = service;
        using var __ = game;

        for (var i = 0; i < 30; i++)
        {
            using var failed = await game.GetAsync("api/LeaderboardItem/" + Ada);
            Assert.Equal(HttpStatusCode.ServiceUnavailable, failed.StatusCode);
        }
        // Copied out before the clock moves, so the lines of the first second can be judged apart
        // from the later one.
        var withinTheSecond = ErrorLines(factory);
        factory.Clock.Advance(StorageFailureLog.Interval);
        using var late = await game.GetAsync("api/LeaderboardItem/" + Ada);
        var after = ErrorLines(factory);

        // The first failure is logged at once with a count of 1. The other 29 of the loop are held
        // back, and the one after the interval is logged together with them: 29 + 1 = 30.
        Assert.Contains("Count=1 ", Assert.Single(withinTheSecond), StringComparison.Ordinal);
        Assert.Equal(2, after.Count);
        Assert.Contains("Count=30 ", after[1], StringComparison.Ordinal);
        Assert.Contains("connection refused", after[1], StringComparison.Ordinal);
    }

    private static List<string> ErrorLines(ServiceFactory factory) =>
        [.. factory.Logs.Lines.Where(l => l.StartsWith("Error", StringComparison.Ordinal))];

    /// <summary>The refusals counted by one service's meters, by status.</summary>
    private sealed class RefusalCount : IDisposable
    {
        private readonly MeterListener _listener = new();
        private readonly Dictionary<int, long> _byStatus = [];

        public RefusalCount(IMeterFactory scope)
        {
            _listener.InstrumentPublished = (instrument, listener) =>
            {
                // A listener hears the meters of the whole process, including those of services
                // other tests run at the same time. The scope of a meter is the factory that made
                // it, so comparing it keeps the count to this one service.
                if (instrument.Meter.Scope == scope && instrument.Name == Refusals.CounterName)
                    listener.EnableMeasurementEvents(instrument);
            };
            // Only measurements of type long reach this callback. Each adds its value to the total
            // of the status in its tag; one without an int status is passed over.
            _listener.SetMeasurementEventCallback<long>((_, value, tags, _) =>
            {
                foreach (var tag in tags)
                {
                    if (tag.Key == "status" && tag.Value is int status)
                    {
                        // Measurements arrive on the threads that record them, while the test
                        // reads from its own, so both sides take this lock.
                        lock (_byStatus)
                            _byStatus[status] = _byStatus.GetValueOrDefault(status) + value;
                    }
                }
            });
            // Started last, with both callbacks in place, since starting also announces the
            // instruments that already exist.
            _listener.Start();
        }

        public long Of(int status)
        {
            lock (_byStatus)
                return _byStatus.GetValueOrDefault(status);
        }

        public void Dispose() => _listener.Dispose();
    }
}
