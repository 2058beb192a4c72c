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
        // An insertion sort is stable, so tree order stays among equal sort orders; sibling lists are short.
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            for (; j >= 0 && list[j].SortOrder > item.SortOrder; j--) list[j + 1] = list[j];
            list[j + 1] = item;
        }
        return list;
    }

    /// <summary>
    /// As <see cref="Sorted"/>, without allocating: the children in draw order, in <paramref name="buffer"/>
    /// when they need sorting (the buffer is cleared first).
    /// </summary>
    public static IReadOnlyList<SceneObject> Sorted(IReadOnlyList<SceneObject> children, List<SceneObject> buffer)
    {
        var anySorted = false;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SortOrder != 0) { anySorted = true; break; }
        if (!anySorted) return children;
        buffer.Clear();
        for (var i = 0; i < children.Count; i++) buffer.Add(children[i]);
        for (var i = 1; i < buffer.Count; i++)
        {
            var item = buffer[i];
            var j = i - 1;
            for (; j >= 0 && buffer[j].SortOrder > item.SortOrder; j--) buffer[j + 1] = buffer[j];
            buffer[j + 1] = item;
        }
        return buffer;
    }
}
