/*
 * Gathers the text of each line the static Log raises between construction and Dispose; adding and
 * reading lock the same list, and readers get a copied array.
 */
using Ferrok.Engine;

namespace Ferrok.Desktop.Tests.Notifications;

/// <summary>The log's lines written while it is alive.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly List<string> _lines = new();

    public LogLines() => Log.LineWritten += Catch;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public void Dispose() => Log.LineWritten -= Catch;

    private void Catch(string line, bool error)
    {
        lock (_lines) _lines.Add(line);
    }
}
