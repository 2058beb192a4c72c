/*
 * Subscribes on construction and unsubscribes in Dispose, so it must be disposed or it would keep
 * collecting lines from later tests.
 */
using Ferrok.Engine;

namespace Ferrok.Game.Tests.Economy;

/// <summary>The log lines written while it is alive.</summary>
public sealed class LogRecorder : IDisposable
{
    public LogRecorder() => Log.LineWritten += OnLine;

    public List<string> Lines { get; } = new();

    public bool Has(string line) => Lines.Contains(line);

    public void Dispose() => Log.LineWritten -= OnLine;

    private void OnLine(string line, bool isError) => Lines.Add(line);
}
