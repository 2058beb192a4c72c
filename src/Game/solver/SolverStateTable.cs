namespace Ferrok.Solitaire;

/// <summary>
/// The positions a search has seen, as an open-addressing set of three-word keys: the removed cards,
/// the unbroken chains with the draw-pile index, and the discard entries that still matter. A removed
/// mask never has every bit set (a deal holds at most 56 cards), so that value marks an empty slot.
/// </summary>
internal sealed class SolverStateTable
{
    private const ulong Empty = ulong.MaxValue;
    private ulong[] _removed;
    private ulong[] _chainsAndDraw;
    private ulong[] _discard;
    private int _count;

    public SolverStateTable(int capacityPowerOfTwo = 12)
    {
        var size = 1 << capacityPowerOfTwo;
        _removed = NewEmpty(size);
        _chainsAndDraw = new ulong[size];
        _discard = new ulong[size];
    }

    public int Count => _count;

    /// <summary>False when the position was already in the set.</summary>
    public bool Add(ulong removed, ulong chainsAndDraw, ulong discard)
    {
        if (_count * 2 >= _removed.Length) Grow();
        var mask = _removed.Length - 1;
        for (var slot = Slot(removed, chainsAndDraw, discard, mask); ; slot = (slot + 1) & mask)
        {
            if (_removed[slot] == Empty)
            {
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

    private void Grow()
    {
        var removed = _removed;
        var chains = _chainsAndDraw;
        var discard = _discard;
        _removed = NewEmpty(removed.Length * 2);
        _chainsAndDraw = new ulong[removed.Length * 2];
        _discard = new ulong[removed.Length * 2];
        _count = 0;
        for (var i = 0; i < removed.Length; i++)
            if (removed[i] != Empty) Add(removed[i], chains[i], discard[i]);
    }

    private static ulong[] NewEmpty(int size)
    {
        var array = new ulong[size];
        Array.Fill(array, Empty);
        return array;
    }
}
