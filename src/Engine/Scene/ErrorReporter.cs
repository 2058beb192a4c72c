namespace Ferrok.Engine;

/// <summary>
/// Where every error caught on the way into the frame loop goes: it is logged with its stack and the
/// place it was caught, counted by place, and the frame goes on. Tests set <see cref="Rethrow"/> so a
/// fault fails the test instead of scrolling past in the log.
/// </summary>
public sealed class ErrorReporter
{
    private readonly Dictionary<string, int> _counts = new();

    /// <summary>Errors are thrown on (tests) instead of logged (the game).</summary>
    public bool Rethrow { get; set; }

    /// <summary>Errors caught so far, by the place they were caught.</summary>
    public IReadOnlyDictionary<string, int> Counts => _counts;

    public int Total { get; private set; }

    /// <summary>Raised after an error is logged; the place and the error.</summary>
    public event Action<string, Exception>? Reported;

    /// <summary>Counts and logs the error; with <see cref="Rethrow"/> it is thrown on, wrapped with its place.</summary>
    public void Report(string where, Exception e) => Report(where, e, withStack: true);

    /// <summary>As <see cref="Report(string, Exception)"/>; a repeat of a known fault may leave the stack out.</summary>
    public void Report(string where, Exception e, bool withStack)
    {
        Total++;
        _counts[where] = _counts.TryGetValue(where, out var n) ? n + 1 : 1;
        if (Rethrow) throw new InvalidOperationException($"error in {where}: {e.Message}", e);
        if (withStack) Log.Error("{0} failed: {1}", where, e);
        else Log.Error("{0} failed again: {1}", where, e.Message);
        Reported?.Invoke(where, e);
    }

    /// <summary>Runs the action; what it throws is reported as caught at <paramref name="where"/>.</summary>
    public bool Run(string where, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (!Rethrow)
        {
            Report(where, e);
            return false;
        }
    }

    /// <summary>One line with the error counts by place, for the log at quit; null when there were none.</summary>
    public string? Summary()
    {
        if (Total == 0) return null;
        var places = _counts.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} ×{p.Value}");
        return $"{Total} errors were caught: " + string.Join(", ", places);
    }
}
