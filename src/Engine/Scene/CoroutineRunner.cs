/*
 * Drives a scene's coroutines. Start runs a new one at once up to its first yield, and Tick
 * resumes those whose wait is over. Advance stores the yielded value in Pending, with a deadline
 * for timed waits, and IsReady checks them on later ticks. Ended sequences stay in the running
 * list until Tick sweeps them out.
 */
using System.Collections;

namespace Ferrok.Engine;

/// <summary>Steps every timed sequence of a scene once per frame, after the components' updates.</summary>
public sealed class CoroutineRunner
{
    private const double Epsilon = 1e-6;
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _snapshot = new();
    private readonly Scene _scene;

    internal CoroutineRunner(Scene scene) => _scene = scene;

    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        if (!owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"cannot start a sequence on inactive '{owner.Object?.Name}'");
        var coroutine = new Coroutine(owner, routine);
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    internal void Tick()
    {
        // A resumed sequence may start others, which adds to _running, so the loop walks a copy.
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var coroutine in _snapshot)
        {
            // A sequence started or resumed earlier in this frame waits at least until the next one.
            if (coroutine.IsDone || coroutine.LastFrame == _scene.Clock.FrameCount) continue;
            if (IsReady(coroutine)) Advance(coroutine);
        }
        _running.RemoveAll(c => c.IsDone);
    }

    internal void StopAll(Func<Coroutine, bool> match)
    {
        // Only marks the matches as done; the list is unchanged, so a sequence may trigger this
        // while Tick runs.
        foreach (var coroutine in _running)
            if (match(coroutine)) coroutine.Stop();
    }

    private bool IsReady(Coroutine coroutine)
    {
        switch (coroutine.Pending)
        {
            case Wait.SecondsWait seconds:
                var now = seconds.RealTime ? _scene.Clock.RealTime : _scene.Clock.Time;
                if (now + Epsilon < coroutine.Deadline) return false;
                coroutine.ChainBase = coroutine.Deadline;
                coroutine.ChainBaseIsRealTime = seconds.RealTime;
                return true;
            case Wait.ConditionWait condition:
                return condition.Done;
            case Coroutine other:
                return other.IsDone;
            // A null or any other yielded value waits just for the next frame.
            default:
                return true;
        }
    }

    private void Advance(Coroutine coroutine)
    {
        object? yielded;
        coroutine.LastFrame = _scene.Clock.FrameCount;
        try
        {
            if (!coroutine.MoveNext(out yielded)) return;
        }
        catch (Exception e)
        {
            // Stopped before reporting, so the sequence stays ended even if the report throws.
            coroutine.Stop();
            _scene.ReportError($"timed sequence on '{coroutine.Owner.Object?.Name}'", e);
            return;
        }
        coroutine.Pending = yielded;
        if (yielded is Wait.SecondsWait seconds)
        {
            var now = seconds.RealTime ? _scene.Clock.RealTime : _scene.Clock.Time;
            // A 0.5 s wait due at 10.5 but noticed at 10.52 makes a following 0.5 s wait end at
            // 11.0, not 11.02. A deadline still slightly ahead of now, which Epsilon lets through,
            // is not chained on.
            var chains = coroutine.ChainBase is { } chained && chained <= now && coroutine.ChainBaseIsRealTime == seconds.RealTime;
            var start = chains ? coroutine.ChainBase!.Value : now;
            coroutine.Deadline = start + seconds.Duration;
        }
        // Cleared after each step, so a deadline carries over only to the wait directly after it.
        coroutine.ChainBase = null;
    }
}
