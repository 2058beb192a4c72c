namespace Ferrok.Desktop.Rendering;

/// <summary>
/// A fixed number of reusable pixel buffers shared by the picture loader and the uploads: a
/// picture's pixels live in one of them from drawing (or reading) until the upload ends, then the
/// buffer serves the next picture. A taker waits while every buffer is out, so no more than
/// <see cref="Count"/> pictures' pixels are ever held at once. A buffer only grows.
/// </summary>
public sealed class ScratchBuffers
{
    private readonly Queue<byte[]> _free = new();
    private readonly object _gate = new();
    private bool _closed;

    public ScratchBuffers(int count)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count));
        Count = count;
        for (var i = 0; i < count; i++) _free.Enqueue(Array.Empty<byte>());
    }

    public int Count { get; }

    /// <summary>Buffers in the pool now, not taken.</summary>
    public int Available
    {
        get
        {
            lock (_gate) return _free.Count;
        }
    }

    /// <summary>A buffer of at least <paramref name="bytes"/>; waits for one to come back; null once closed.</summary>
    public byte[]? Take(int bytes)
    {
        byte[] buffer;
        lock (_gate)
        {
            while (_free.Count == 0 && !_closed) Monitor.Wait(_gate);
            if (_closed) return null;
            buffer = _free.Dequeue();
        }
        return buffer.Length >= bytes ? buffer : GC.AllocateUninitializedArray<byte>(bytes, pinned: true);
    }

    public void Return(byte[] buffer)
    {
        lock (_gate)
        {
            _free.Enqueue(buffer);
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Wakes every waiting taker with null; later takes return null too.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            Monitor.PulseAll(_gate);
        }
    }
}
