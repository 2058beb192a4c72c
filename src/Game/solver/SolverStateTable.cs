namespace Ferrok.Solitaire;

/// <summary>
/// The positions a search has seen, as an open-addressing set of three-word keys: the removed cards,
/// the unbroken chains with the draw-pile index, and the discard entries that still matter.
///
/// One table serves many searches in turn (<see cref="Clear"/>): a slot is in use only when its stamp is
/// the current generation, so clearing costs nothing, and the arrays, once grown for a long search, are
/// kept for the next instead of being allocated again for every deal (large arrays that came and went
/// with each deal were collected as the oldest generation). Each search starts on a small region of the
/// arrays, so a short one stays within the cache.
/// </summary>
internal sealed class SolverStateTable
{
    private const int StartSlots = 1 << 12;
    private ulong[] _removed;
    private ulong[] _chainsAndDraw;
    private ulong[] _discard;
    private uint[] _stamp;
    private uint _generation = 1;
    private int _mask = StartSlots - 1;
    private int _count;
    private (ulong, ulong, ulong)[] _moving = Array.Empty<(ulong, ulong, ulong)>();

    public SolverStateTable()
    {
        _removed = new ulong[StartSlots];
        _chainsAndDraw = new ulong[StartSlots];
        _discard = new ulong[StartSlots];
        _stamp = new uint[StartSlots];
    }

    public int Count => _count;

    /// <summary>Slots the arrays hold (they only grow).</summary>
    public int Capacity => _stamp.Length;

    /// <summary>Forgets every position, keeping the arrays.</summary>
    public void Clear()
    {
        _count = 0;
        _mask = StartSlots - 1;
        NextGeneration();
    }

    /// <summary>False when the position was already in the set.</summary>
    public bool Add(ulong removed, ulong chainsAndDraw, ulong discard)
    {
        if (_count * 2 >= _mask + 1) Grow();
        for (var slot = Slot(removed, chainsAndDraw, discard, _mask); ; slot = (slot + 1) & _mask)
        {
            if (_stamp[slot] != _generation)
            {
                _stamp[slot] = _generation;
                _removed[slot] = removed;
                _chainsAndDraw[slot] = chainsAndDraw;
                _discard[slot] = discard;
                _count++;
                return true;
            }
            if (_removed[slot] == removed && _chainsAndDraw[slot] == chainsAndDraw && _discard[slot] == discard) return false;
        }
    }

    private static int Slot(ulong removed, ulong chainsAndDraw, ulong discard, int mask)
    {
        var hash = removed * 0x9E3779B97F4A7C15UL;
        hash ^= ulong.RotateLeft(chainsAndDraw * 0xC2B2AE3D27D4EB4FUL, 23);
        hash ^= ulong.RotateLeft(discard * 0x165667B19E3779F9UL, 41);
        hash ^= hash >> 29;
        return (int)(hash & (ulong)mask);
    }

    // The positions in use move to a region twice the size, within the arrays while they are large enough.
    private void Grow()
    {
        var used = _mask + 1;
        if (_moving.Length < _count) _moving = new (ulong, ulong, ulong)[Math.Max(_count, used / 2)];
        var moving = 0;
        for (var i = 0; i < used; i++)
            if (_stamp[i] == _generation) _moving[moving++] = (_removed[i], _chainsAndDraw[i], _discard[i]);
        if (used * 2 > _stamp.Length)
        {
            _removed = new ulong[used * 2];
            _chainsAndDraw = new ulong[used * 2];
            _discard = new ulong[used * 2];
            _stamp = new uint[used * 2];
            _generation = 0;
        }
        _mask = used * 2 - 1;
        _count = 0;
        NextGeneration();
        for (var i = 0; i < moving; i++) Add(_moving[i].Item1, _moving[i].Item2, _moving[i].Item3);
    }

    private void NextGeneration()
    {
        if (++_generation != 0) return;
        Array.Clear(_stamp);
        _generation = 1;
    }
}
