namespace Ferrok.Engine;

/// <summary>The order in which canvas siblings draw: by <see cref="SceneObject.SortOrder"/>, then tree order.</summary>
public static class DrawOrder
{

    public static IReadOnlyList<SceneObject> Sorted(IReadOnlyList<SceneObject> children)
    {
        var anySorted = false;
        foreach (var child in children)
            if (child.SortOrder != 0) { anySorted = true; break; }
        if (!anySorted) return children;
        var list = new List<SceneObject>(children);
        // A stable sort keeps tree order among equal sort orders.
        return list.Select((c, i) => (c, i)).OrderBy(p => p.c.SortOrder).ThenBy(p => p.i).Select(p => p.c).ToList();
    }

}
