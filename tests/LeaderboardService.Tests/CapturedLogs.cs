/*
 * Collects log output in memory so that tests can search it for text that must or must not appear.
 * Loggers made for different categories all append to the one queue of their provider.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Ferrok.Leaderboard.Tests;

/// <summary>Keeps every log line the service writes, with the values of its structured state.</summary>
public sealed class CapturedLogs : ILoggerProvider
{
    /// <summary>
    /// A concurrent queue, since requests handled at the same time may log from different threads.
    /// </summary>
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    public ILogger CreateLogger(string categoryName) => new Capture(this, categoryName);

    public void Dispose()
    {
    }

    private sealed class Capture(CapturedLogs owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            // Structured values are added as Key=Value after the message, so a value the message
            // text leaves out or reformats can still be found.
            var values = state is IEnumerable<KeyValuePair<string, object?>> pairs
                ? string.Join(" ", pairs.Select(p => $"{p.Key}={p.Value}"))
                : "";
            owner._lines.Enqueue($"{logLevel} {category} {formatter(state, exception)} {values} {exception}");
        }
    }
}
