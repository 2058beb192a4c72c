using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Dialogs;

/// <summary>A dialog that holds the play guard while open, as the play dialog does.</summary>
public sealed class TestPlayDialog : DialogPanelBase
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
