namespace Ferrok.Solitaire.ContentGen;

/// <summary>
/// Chooses the moon and bomb slots of a layout. The flags only matter on levels that switch the
/// feature on, so every layout carries them.
/// </summary>
public static class FeatureSlots
{
    private const int BombSlots = 3;

    public static void Mark(string name, List<Layout> slots)
    {
        var depth = CoverDepths(slots);
        MarkMoonPair(name, slots, depth);
        MarkBombs(name, slots, depth);
    }

    /// <summary>How many layers of cards must go before a slot turns up: 0 for the face-up ones.</summary>
    public static int[] CoverDepths(List<Layout> slots)
    {
        var depth = new int[slots.Count];
        foreach (var slot in slots.OrderByDescending(s => s.Layer))
            depth[slot.Id] = slot.HiddenBy.Count == 0 ? 0 : 1 + slot.HiddenBy.Max(id => depth[id]);
        return depth;
    }

    /// <summary>Every slot that has to leave before this one can turn up.</summary>
    public static HashSet<int> CoveringClosure(List<Layout> slots, int id)
    {
        var seen = new HashSet<int>();
        var todo = new Stack<int>(slots[id].HiddenBy);
        while (todo.Count > 0)
            if (seen.Add(todo.Peek())) foreach (var next in slots[todo.Pop()].HiddenBy) todo.Push(next);
            else todo.Pop();
        return seen;
    }

    /// <summary>
    /// Moon cards leave only two at a time, both face up: the pair sits one or two layers deep, far
    /// apart, and neither may lie over the other or the pair could never be freed.
    /// </summary>
    private static void MarkMoonPair(string name, List<Layout> slots, int[] depth)
    {
        var candidates = slots.Where(s => depth[s.Id] is 1 or 2).OrderBy(s => s.X).ToList();
        var pair = candidates.SelectMany(a => candidates.Select(b => (a, b)))
            .Where(p => p.a.X < p.b.X && Independent(slots, p.a, p.b))
            .OrderByDescending(p => depth[p.a.Id] + depth[p.b.Id]).ThenByDescending(p => p.b.X - p.a.X)
            .FirstOrDefault();
        if (pair.a is null) throw new InvalidOperationException($"{name}: no room for a moon pair");
        pair.a.IsMoonCard = pair.b.IsMoonCard = true;
    }

    private static bool Independent(List<Layout> slots, Layout a, Layout b) =>
        !CoveringClosure(slots, a.Id).Contains(b.Id) && !CoveringClosure(slots, b.Id).Contains(a.Id);

    /// <summary>Bombs count down as soon as they turn up, so they sit just under the face-up cards.</summary>
    private static void MarkBombs(string name, List<Layout> slots, int[] depth)
    {
        var candidates = slots.Where(s => depth[s.Id] == 1 && !s.IsMoonCard).OrderBy(s => s.X).ToList();
        if (candidates.Count < BombSlots) throw new InvalidOperationException($"{name}: no room for bombs");
        for (var i = 0; i < BombSlots; i++)
            candidates[(2 * i + 1) * candidates.Count / (2 * BombSlots)].IsBombCard = true;
    }
}
