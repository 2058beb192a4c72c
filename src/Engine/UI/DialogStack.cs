namespace Ferrok.Engine;

/// <summary>
/// The dialogs that are up, in the order they opened; the scene owns one. Only the top dialog
/// takes keys and taps, and only while it is not shrinking away; what lies below gets nothing
/// while any dialog shows or hides. A dialog that opens again moves to the top.
/// </summary>
public sealed class DialogStack
{
    private readonly List<IDialog> _open = new();

    public int Count
    {
        get
        {
            Prune();
            return _open.Count;
        }
    }

    /// <summary>The dialog opened last, or null.</summary>
    public IDialog? Top
    {
        get
        {
            Prune();
            return _open.Count == 0 ? null : _open[^1];
        }
    }

    public void Push(IDialog dialog)
    {
        _open.Remove(dialog);
        _open.Add(dialog);
    }

    public void Remove(IDialog dialog) => _open.Remove(dialog);

    public bool Contains(IDialog dialog) => Count > 0 && _open.Contains(dialog);

    /// <summary>True when a dialog that is up (not shrinking away) matches.</summary>
    public bool AnyOpen(Func<IDialog, bool> match)
    {
        Prune();
        foreach (var dialog in _open)
            if (!dialog.IsClosing && match(dialog)) return true;
        return false;
    }

    /// <summary>Gives the key to the top dialog; false (the key goes on) only when no dialog is up.</summary>
    public bool PressKey(Key key)
    {
        var top = Top;
        if (top == null) return false;
        if (!top.IsClosing) top.OnKey(key);
        return true;
    }

    /// <summary>Whether a tap (or scroll) on <paramref name="target"/> may go through.</summary>
    public bool AllowsInputTo(SceneObject target)
    {
        var top = Top;
        if (top == null) return true;
        if (top.IsClosing) return false;
        for (var node = target; node != null; node = node.Parent)
            if (node == top.Object) return true;
        return false;
    }

    // A dialog removed with its tree, or hidden with a view around it, is no longer up.
    private void Prune()
    {
        for (var i = _open.Count - 1; i >= 0; i--)
        {
            var obj = _open[i].Object;
            if (obj == null || obj.IsDestroyed || !obj.ActiveInHierarchy) _open.RemoveAt(i);
        }
    }
}
