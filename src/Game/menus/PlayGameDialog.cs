namespace Ferrok.Solitaire;

/// <summary>
/// The play dialog of a level. While it is open no other dialog opens (the guard is set after its
/// own grow-in has started, so it does not block itself).
/// </summary>
public sealed class PlayGameDialog : DialogPanelBase
{
    public override void Show()
    {
        base.Show();
        GameManager.PlayCanvasOpen = true;
    }

    public override void Close()
    {
        GameManager.PlayCanvasOpen = false;
        base.Close();
    }
}
