using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// A dialog built the first time it opens, not with its scene: start-up pays only for the
/// dialogs a player sees, and the same dialog serves every later opening.
/// </summary>
public sealed class DialogSlot<T> where T : DialogPanelBase
{
    private readonly Func<T> _build;
    private T? _dialog;

    public DialogSlot(Func<T> build) => _build = build;

    /// <summary>The dialog when it has been built, without building it.</summary>
    public T? Built => Component.Exists(_dialog) ? _dialog : null;

    /// <summary>The dialog, built now if it was not yet.</summary>
    public T Get() => Built ?? (_dialog = _build());

    public void Show() => Get().Show();

    /// <summary>Closes the dialog when it was ever built; builds nothing.</summary>
    public void Close() => Built?.Close();
}
