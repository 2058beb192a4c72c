namespace Ferrok.Solitaire;

/// <summary>
/// Writes sealed save files, in the background or at once. The main thread hands over the latest
/// bytes of a file; one writer thread forces them to disk and renames them into place. Saves of a
/// file that arrive while an earlier one waits replace it, so only the newest is written, and files
/// land in the order they were last handed over. A write that fails keeps the old file, is kept
/// for the next save to try again, and is announced once until a write succeeds.
/// </summary>
public sealed class SaveWriter : IDisposable
{
    private static readonly object LiveGate = new();
    private static readonly List<SaveWriter> Live = new();

    private readonly object _gate = new();
    private readonly List<string> _order = new();
    private readonly Dictionary<string, byte[]> _pending = new();
    private readonly Dictionary<string, byte[]> _retry = new();

    // The number of the oldest save each waiting (or failed) file carries: a newer save of a file holds
    // what the older ones held, so a save has landed once no file still waits with a number up to it.
    private readonly Dictionary<string, long> _pendingSince = new();
    private readonly Dictionary<string, long> _retrySince = new();
    private long _submitted;
    private long _currentSince;
    private readonly HashSet<string> _failing = new();
    private readonly Action<string, byte[]> _write;
    private readonly Thread? _thread;
    private readonly long _maxBytes;
    private bool _writing;
    private string? _current;
    private bool _stopping;
    private Exception? _failure;
    private bool _announced;

    /// <param name="background">False: every save is written before <see cref="Submit"/> returns (tests, tools).</param>
    /// <param name="write">Writes one file whole; the durable atomic write when not given.</param>
    /// <param name="maxBytes">A save larger than this is refused, since the reader would refuse it.</param>
    public SaveWriter(bool background, Action<string, byte[]>? write = null, long maxBytes = PresistenceHelper.MaxSaveBytes)
    {
        _write = write ?? SaveFile.WriteAtomically;
        _maxBytes = maxBytes;
        Background = background;
        if (background)
        {
            _thread = new Thread(Run) { IsBackground = true, Name = "save writer" };
            _thread.Start();
        }
        lock (LiveGate) Live.Add(this);
    }

    public bool Background { get; }

    /// <summary>Saves written since the start (a coalesced save is not counted).</summary>
    public int Written { get; private set; }

    /// <summary>Bytes that stand for the file's removal (<see cref="Remove"/>).</summary>
    private static readonly byte[] Removal = new byte[0];

    /// <summary>The file goes, in its turn among the saves: a save of it handed over earlier that still waits is dropped.</summary>
    public void Remove(string path) => Submit(path, Removal);

    /// <summary>Hands over the newest bytes of a file; earlier bytes of it that still wait are dropped.</summary>
    public void Submit(string path, byte[] bytes)
    {
        lock (_gate)
        {
            if (_stopping) throw new ObjectDisposedException(nameof(SaveWriter));
            foreach (var (failedPath, failedBytes) in _retry) Enqueue(failedPath, failedBytes, _retrySince[failedPath]);
            _retry.Clear();
            _retrySince.Clear();
            Enqueue(path, bytes, ++_submitted);
            Monitor.PulseAll(_gate);
        }
        if (!Background) Drain();
    }

    /// <summary>Returns once every save handed over so far has been written or has failed.</summary>
    public void WaitIdle()
    {
        if (!Background) return;
        lock (_gate)
        {
            while (_order.Count > 0 || _writing) Monitor.Wait(_gate);
        }
    }

    /// <summary>The number of the last save handed over (see <see cref="HasLanded"/>).</summary>
    public long Mark
    {
        get { lock (_gate) return _submitted; }
    }

    /// <summary>Whether every save handed over up to the mark is on the disk (a failed one is not).</summary>
    public bool HasLanded(long mark)
    {
        lock (_gate)
        {
            if (_writing && _currentSince <= mark) return false;
            foreach (var since in _pendingSince.Values)
                if (since <= mark) return false;
            foreach (var since in _retrySince.Values)
                if (since <= mark) return false;
            return true;
        }
    }

    /// <summary>Waits for every writer of the process, so a read sees the newest file.</summary>
    public static void WaitForAll()
    {
        SaveWriter[] writers;
        lock (LiveGate) writers = Live.ToArray();
        foreach (var writer in writers) writer.WaitIdle();
    }

    /// <summary>Why saving fails, the first time it is asked after saves began to fail; null otherwise.</summary>
    public Exception? TakeNewFailure()
    {
        lock (_gate)
        {
            if (_failure == null || _announced) return null;
            _announced = true;
            return _failure;
        }
    }

    /// <summary>Whether the writer is writing this file right now.</summary>
    public bool IsBusyWith(string path)
    {
        lock (_gate) return _writing && _current == path;
    }

    /// <summary>Whether the last write failed (its bytes wait for the next save).</summary>
    public bool IsFailing
    {
        get { lock (_gate) return _failure != null; }
    }

    /// <summary>Writes what is left and stops the writer thread.</summary>
    public void Dispose()
    {
        WaitIdle();
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread?.Join();
        lock (LiveGate) Live.Remove(this);
    }

    private void Enqueue(string path, byte[] bytes, long since)
    {
        // A newer save of a file goes to the back of the queue, so it never lands before a save handed over earlier.
        _order.Remove(path);
        _order.Add(path);
        _pending[path] = bytes;
        _pendingSince[path] = _pendingSince.TryGetValue(path, out var older) ? Math.Min(older, since) : since;
    }

    private void Run()
    {
        while (TakeNext() is { } next) WriteOne(next.Path, next.Bytes);
    }

    private void Drain()
    {
        while (TakeNextIfAny() is { } next) WriteOne(next.Path, next.Bytes);
    }

    private (string Path, byte[] Bytes)? TakeNext()
    {
        lock (_gate)
        {
            while (_order.Count == 0 && !_stopping) Monitor.Wait(_gate);
            return TakeLocked();
        }
    }

    private (string Path, byte[] Bytes)? TakeNextIfAny()
    {
        lock (_gate) return TakeLocked();
    }

    private (string Path, byte[] Bytes)? TakeLocked()
    {
        if (_order.Count == 0) return null;
        var path = _order[0];
        _order.RemoveAt(0);
        var bytes = _pending[path];
        _pending.Remove(path);
        _currentSince = _pendingSince[path];
        _pendingSince.Remove(path);
        _writing = true;
        _current = path;
        return (path, bytes);
    }

    private void WriteOne(string path, byte[] bytes)
    {
        Exception? failure = null;
        try
        {
            if (ReferenceEquals(bytes, Removal))
            {
                File.Delete(path);
            }
            else
            {
                // Written, it would replace a save the next start can read with one it sets aside.
                if (bytes.Length > _maxBytes) throw new SaveTooLargeException(Path.GetFileName(path), bytes.Length, _maxBytes);
                _write(path, bytes);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e;
        }
        lock (_gate)
        {
            _writing = false;
            _current = null;
            if (failure == null)
            {
                Written++;
                // Saving works again once every file that failed has landed.
                if (_failing.Remove(path) && _failing.Count == 0) { _failure = null; _announced = false; }
            }
            else
            {
                _failure = failure;
                _failing.Add(path);
                if (!_pending.ContainsKey(path))
                {
                    _retry[path] = bytes;
                    _retrySince[path] = _currentSince;
                }
                else
                {
                    _pendingSince[path] = Math.Min(_pendingSince[path], _currentSince);
                }
            }
            Monitor.PulseAll(_gate);
        }
        if (failure != null) Ferrok.Engine.Log.Error("Saving {0} failed: {1}", Path.GetFileName(path), failure);
    }
}
