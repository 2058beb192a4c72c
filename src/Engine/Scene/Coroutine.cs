using System.Collections;

namespace Ferrok.Engine;

/// <summary>A running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    internal object? Pending { get; set; }
    internal double Deadline { get; set; }

    /// <summary>The deadline of the wait that just ended, so the next wait starts from it, not from the late frame.</summary>
    internal double? ChainBase { get; set; }

    /// <summary>Whether <see cref="ChainBase"/> is a real-time deadline; a wait on the other clock cannot chain on it.</summary>
    internal bool ChainBaseIsRealTime { get; set; }

    /// <summary>The frame the sequence last ran in; it runs at most once a frame.</summary>
    internal long LastFrame { get; set; } = -1;

    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
    }

    /// <summary>Runs the sequence up to its next wait; false when it ended.</summary>
    internal bool MoveNext(out object? yielded)
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            var more = top.MoveNext();
            // The step may have stopped its own sequence (by deactivating or removing its object).
            if (IsDone)
            {
                yielded = null;
                return false;
            }
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            yielded = top.Current;
            return true;
        }
        IsDone = true;
        yielded = null;
        return false;
    }
}
