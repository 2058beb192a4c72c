using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Dialogs;

/// <summary>A dialog that holds the play guard while open, as the play dialog does.</summary>
public sealed class TestPlayDialog : DialogPanelBase
{
    public override bool BlocksOtherDialogs => true;
}
