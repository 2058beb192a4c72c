namespace Ferrok.Solitaire;

/// <summary>
/// The play dialog of a level. While it is open no other dialog opens: the game's
/// <see cref="GameManager.PlayCanvasOpen"/> reads as much from the dialog stack.
/// </summary>
public sealed class PlayGameDialog : DialogPanelBase
{
    public override bool BlocksOtherDialogs => true;
}
