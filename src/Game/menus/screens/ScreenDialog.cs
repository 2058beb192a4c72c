namespace Ferrok.Solitaire;

/// <summary>
/// The view of a screen: a dialog that draws its logic's state when it opens and after every
/// intent it sends. Intents sent while the dialog is not up, or while it shrinks away, are dropped.
/// </summary>
public abstract class ScreenDialog<TState, TIntent> : DialogPanelBase
{
    public IScreenLogic<TState, TIntent>? Logic { get; set; }

    public override void Show()
    {
        if (Logic == null || GameManager.PlayCanvasOpen) return;
        var state = Logic.Open();
        base.Show();
        Draw(state);
    }

    public void Send(TIntent intent)
    {
        if (Logic == null || !IsShowing || IsClosing) return;
        Draw(Logic.Handle(intent));
    }

    protected abstract void Draw(TState state);
}
