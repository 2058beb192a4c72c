namespace Ferrok.Solitaire;

/// <summary>Where a card object reports that it was tapped, and that its bomb was defused.</summary>
public interface ILevelManager
{
    void Check(CardBehaviour selectedCard);

    /// <summary>A shown bomb was switched off before it went off (played, or by a power-up).</summary>
    void BombDefused(CardBehaviour card) { }
}
