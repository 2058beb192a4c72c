namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    /// <summary>A tap on a card; the player's taps wait while a solo card clears the board.</summary>
    public void Check(CardBehaviour selectedCard)
    {
        if (_autoCount > 0) return;
        Check(selectedCard, 0);
    }

    public void Check(CardBehaviour selectedCard, int autoCount)
    {
    }
}
