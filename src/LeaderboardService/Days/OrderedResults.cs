namespace Ferrok.Leaderboard.Days;

/// <summary>Results in their order as a list of short sorted blocks: an insert moves at most one block's
/// entries, not the whole day's, and the count below a key adds up whole blocks before one binary search.</summary>
internal sealed class OrderedResults(IComparer<DayResult> order)
{
    private const int MaxBlock = 512;
    private readonly List<List<DayResult>> _blocks = [];

    public int Count { get; private set; }

    public void Insert(DayResult result)
    {
        var block = BlockFor(result);
        var at = block.BinarySearch(result, order);
        block.Insert(at < 0 ? ~at : at, result);
        Count++;
        if (block.Count > MaxBlock)
            Split(block);
    }

    /// <summary>How many results have an order key below <paramref name="key"/>.</summary>
    public int CountBelow(long key)
    {
        var below = 0;
        foreach (var block in _blocks)
        {
            if (block[^1].Order < key)
            {
                below += block.Count;
                continue;
            }
            int low = 0, high = block.Count;
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (block[middle].Order < key) low = middle + 1;
                else high = middle;
            }
            return below + low;
        }
        return below;
    }

    public IEnumerable<DayResult> Take(int count) => _blocks.SelectMany(b => b).Take(count);

    // The first block whose last result is not before this one; the last block when it comes after them all.
    private List<DayResult> BlockFor(DayResult result)
    {
        if (_blocks.Count == 0)
            _blocks.Add([]);
        foreach (var block in _blocks)
        {
            if (block.Count == 0 || order.Compare(block[^1], result) >= 0)
                return block;
        }
        return _blocks[^1];
    }

    private void Split(List<DayResult> block)
    {
        var half = block.Count / 2;
        var upper = block.GetRange(half, block.Count - half);
        block.RemoveRange(half, block.Count - half);
        _blocks.Insert(_blocks.IndexOf(block) + 1, upper);
    }
}
