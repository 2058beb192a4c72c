using System.Collections.Concurrent;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Work handed back to the game's main thread: network answers arrive on pool threads and are
/// posted here; the frame loop runs them with <see cref="Drain"/>, so the game never waits on them.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();
    private readonly SemaphoreSlim _posted = new(0);

    public int Pending => _actions.Count;

    /// <summary>May be called from any thread.</summary>
    public void Post(Action action)
    {
        _actions.Enqueue(action);
        _posted.Release();
    }

    /// <summary>Runs everything posted so far (and what that posts in turn); one failing step does not stop the rest.</summary>
    public int Drain()
    {
        var ran = 0;
        while (_actions.TryDequeue(out var action))
        {
            _posted.Wait(0);
            ran++;
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error("A leaderboard answer failed on the main thread: {0}", e);
            }
        }
        return ran;
    }

    /// <summary>Blocks until something is posted or the limit passes: for tools and tests, never the frame loop.</summary>
    public bool WaitForPost(TimeSpan limit) => _actions.Count > 0 || _posted.Wait(limit);
}
