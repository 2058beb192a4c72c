namespace Ferrok.Solitaire;

/// <summary>Where a card object reports that it was tapped.</summary>
public interface ILevelManager
{
    void Check(CardBehaviour selectedCard);
}
