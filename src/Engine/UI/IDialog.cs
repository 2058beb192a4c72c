namespace Ferrok.Engine;

/// <summary>A dialog as the scene's <see cref="DialogStack"/> sees it.</summary>
public interface IDialog
{
    /// <summary>The dialog's root: what lies inside it may take taps while it is on top.</summary>
    SceneObject Object { get; }

    /// <summary>Shrinking away: still on the stack (and still blocking what lies below), taking nothing.</summary>
    bool IsClosing { get; }

    /// <summary>A key pressed while this dialog is on top; the stack takes the key whatever the answer.</summary>
    void OnKey(Key key);

    /// <summary>
    /// The button the keyboard's focus starts on when the dialog opens (what Enter then presses);
    /// none: the dialog's largest pressable button.
    /// </summary>
    SceneObject? MainButton => null;
}
